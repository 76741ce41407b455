using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>The online screens' own widgets on top of the front end's kit: text fields and close buttons.</summary>
public static class OnlineUi
{
    /// <summary>A text field with a prompt term that shows while it is empty.</summary>
    public static (TextInput Field, Label Prompt) Field(CoreTransform parent, string name, Vector2 position, float width, string promptTerm, int maxLength, Func<char, bool> filter)
    {
        var field = UiKit.Add<TextInput>(parent, name, position, new Vector2(width, 56f));
        field.SpriteName = SpriteNames.PanelWhite;
        field.MaxLength = maxLength;
        field.Filter = filter;
        var display = UiKit.Text(field.Transform, "Text", Vector2.Zero, width - 24f, 26f, UiKit.Ink);
        display.ShrinkToFit = true;
        field.Display = display;
        var prompt = UiKit.Term(field.Transform, "Prompt", Vector2.Zero, width - 24f, 22f, new Color(0.55f, 0.5f, 0.48f), promptTerm);
        field.Changed += text => prompt.GameObject.SetActive(text.Length == 0);
        return (field, prompt);
    }

    public static Button CloseButton(CoreTransform panel, Vector2 position)
    {
        var close = UiKit.Button(panel, "CloseButton", position, new(66f, 66f), SpriteNames.PanelRed, null);
        UiKit.Icon(close.Transform, "Icon", Vector2.Zero, 40f, SpriteNames.Close);
        return close;
    }

    /// <summary>A line of text from a term: outlined when light on a dark panel, plain when dark on a light one.</summary>
    public static Label Note(CoreTransform parent, string name, Vector2 position, float width, string term, Color color, float size = 22f) =>
        UiKit.Term(parent, name, position, width, size, color, term, color == UiKit.Ink ? 0f : 2f);
}
