/*
 * Exercises two widgets in a bare World: a ScreenAdjustment, which enlarges controls on physically
 * small screens, and a ButtonDownMessage, which swaps a button's sprite and runs a callback. The
 * adjustment needs one world step before its results can be read, whereas the button's handlers
 * are called directly and the world is not stepped.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class PressAndScreenWidgetTests
{
    [Theory]
    [InlineData(4.7f, 1f, 1f, 1f, 1f)]
    [InlineData(7.5f, 1f, 1f, 1f, 1f)]
    [InlineData(3.13f, 1.5f, 1.3f, 1.1f, 2f)]
    [InlineData(2f, 1.5f, 1.3f, 1.1f, 2f)]
    public void Small_screens_enlarge_touch_areas_and_steering(float inches, float areas, float bigger, float third, float movement)
    {
        using var world = new World();
        // At 100 dpi the height in pixels is a hundred times the inches, so 3.13 becomes 313.
        world.SetService(new ScreenInfo { Width = 1280, Height = (int)MathF.Round(inches * 100f), Dpi = 100f });
        var obj = world.CreateObject("Controls");
        var area = obj.AddComponent(new Button { Size = new Vector2(100f, 80f) });
        var group = world.CreateObject("Group");
        var other = world.CreateObject("Other");
        other.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        world.CreateObject("Adjust").AddComponent(new ScreenAdjustment { ItemsToAdjust = [area], ItemsToAdjustBigger = [group], IABO = [other] });

        world.Step(1f / 60f);

        Assert.Equal(new Vector2(100f, 80f) * areas, area.Size);
        Assert.Equal(new Vector3(bigger, bigger, 1f), group.Transform.LocalScale);
        // This list multiplies the scale the object already had, on all three axes: 2 times 1.1
        // gives 2.2. The group above keeps its depth at 1.
        Assert.Equal(new Vector3(2f * third), other.Transform.LocalScale);
        Assert.Equal(movement, world.Record<MovementShared>().MovementAdjust, 3);
    }

    [Fact]
    public void A_button_that_acts_on_click_sends_nothing_on_press_or_release()
    {
        using var world = new World();
        var obj = world.CreateObject("Button");
        var button = obj.AddComponent<Button>();
        int sent = 0;
        var shown = world.CreateObject("Shown");
        shown.SetActive(false);
        var message = obj.AddComponent(new ButtonDownMessage { IsOnClick = true, OrigSprite = "Up", SpriteToChangeWith = "Down", functionName = () => sent++, ObjToAD = shown, activateObj = true });

        message.OnPress(true);
        Assert.Equal("Down", button.SpriteName);
        message.OnPress(false);
        // With IsOnClick set, a full press and release only swaps the sprite; the callback count
        // stays 0 until OnClick.
        Assert.Equal(("Up", 0), (button.SpriteName, sent));

        message.OnClick();
        Assert.Equal(1, sent);
        Assert.True(shown.ActiveSelf);
    }
}
