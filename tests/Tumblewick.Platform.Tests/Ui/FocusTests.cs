/*
 * Checks keyboard focus, slider keys and text field focus by stepping a UI world through
 * UiFixture. A test adds widgets, mostly through Build, runs a frame, then sends actions with
 * Press, which holds a key for one frame and lets it go in the next. Buttons made by Build append
 * their name to _clicks, so the name that Submit adds shows where the focus stood. Widget
 * positions count from the canvas centre, while Tap takes window pixels.
 */
using System.Numerics;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;
using static Tumblewick.Platform.Tests.Ui.UiFixture;

namespace Tumblewick.Platform.Tests.Ui;

public sealed class FocusTests : IDisposable
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Names of the clicked buttons in click order. xUnit makes a new instance for each test case,
    /// so the list starts empty, and comparing the whole list also catches a second or stray click.
    /// </summary>
    private readonly List<string> _clicks = [];

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Screens as button layouts (name at x, y in reference space; y up), the keys pressed, and the
    /// button Submit then clicks. The first key only shows the ring where the focus starts.
    /// </summary>
    public static TheoryData<string, string, string> Screens => new()
    {
        // a column of menu buttons: the first from the top takes the focus
        { "play 0 100, shop 0 0, quit 0 -100", "", "play" },
        { "play 0 100, shop 0 0, quit 0 -100", "FocusDown FocusDown", "shop" },
        { "play 0 100, shop 0 0, quit 0 -100", "FocusDown FocusDown FocusDown FocusDown", "quit" },
        { "play 0 100, shop 0 0, quit 0 -100", "FocusDown FocusDown FocusUp", "play" },
        // a row: Left and Right move along it, nothing lies above
        { "yes -150 0, no 150 0", "FocusRight FocusRight", "no" },
        { "yes -150 0, no 150 0", "FocusRight FocusRight FocusUp", "no" },
        // a grid: Down goes to the one below, not the diagonal
        { "a -100 100, b 100 100, c -100 -100, d 100 -100", "FocusRight FocusRight FocusDown", "d" },
        // Tab walks rows left to right and wraps; Shift+Tab walks back
        { "a -100 100, b 100 100, c -100 -100", "FocusNext FocusNext FocusNext", "c" },
        { "a -100 100, b 100 100, c -100 -100", "FocusNext FocusNext FocusNext FocusNext", "a" },
        { "a -100 100, b 100 100, c -100 -100", "FocusNext FocusPrevious", "c" },
        // a screen's own choice of where the focus starts (Play on the main menu)
        { "help -300 200, play* 0 0, about 300 200", "", "play" },
    };

    /// <summary>
    /// In the grid row the first FocusRight shows the ring on a, the second moves to b, and
    /// FocusDown takes d straight below. With four FocusDown keys in the column, the third reaches
    /// quit and the fourth stays there: arrows stop at the end where Tab wraps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_focus_moves_with_the_keys_and_submit_clicks_it(string layout, string keys, string clicked)
    {
        Build(layout);
        _ui.Frame();
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _ui.Press(key);
        }
        // Submit needs no ring first: in the rows without keys it is the first key pressed and
        // still clicks the starting button.
        _ui.Press(GameActions.Submit);
        Assert.Equal([clicked], _clicks);
    }

    [Fact]
    public void A_window_on_top_keeps_the_focus_inside_it()
    {
        Build("menu 0 0, other 0 200");
        // Spans y -300 to 300, so it covers both canvas buttons, at y 0 and y 200.
        var window = _ui.Add<Sprite>("window", Vector2.Zero, new Vector2(600f, 600f));
        window.RaycastTarget = true;
        window.Depth = 10;
        var ok = _ui.Add<Button>("ok", new Vector2(0f, -100f), new Vector2(120f, 60f), window.Transform);
        ok.Clicked += () => _clicks.Add("ok");
        _ui.Frame();
        _ui.Press(GameActions.FocusUp);
        // The second FocusUp is the one that tries to move. Both canvas buttons lie above ok at y
        // -100, so a search not confined to the window would land on one of them.
        _ui.Press(GameActions.FocusUp);
        _ui.Press(GameActions.Submit);
        Assert.Equal(["ok"], _clicks);
    }

    [Fact]
    public void Play_controls_and_hidden_buttons_never_take_the_focus()
    {
        // menu is the lowest of the three, so the focus can start there only if fire and hidden
        // are both passed over. The single FocusUp just shows the ring and moves nothing.
        Build("fire 0 0, hidden 0 100, menu 0 -100");
        _ui.World.Scene.Find("fire")!.GetComponent<Button>()!.Focusable = false;
        _ui.World.Scene.Find("hidden")!.SetActive(false);
        _ui.Frame();
        _ui.Press(GameActions.FocusUp);
        _ui.Press(GameActions.Submit);
        Assert.Equal(["menu"], _clicks);
    }

    [Fact]
    public void Submit_presses_on_the_key_and_clicks_on_its_release()
    {
        Build("play 0 0");
        var play = _ui.World.Scene.Find("play")!.GetComponent<Button>()!;
        var pressed = new List<bool>();
        play.Pressed += pressed.Add;
        _ui.Frame();
        _ui.Press(GameActions.Submit);
        // The held frame raises Pressed with true and the released frame raises it with false; the
        // click is counted once for the pair.
        Assert.Equal([true, false], pressed);
        Assert.Equal(["play"], _clicks);
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_hides_when_a_finger_comes_down()
    {
        Build("play 0 0");
        _ui.Frame();
        Assert.False(_ui.World.Ui.Focus.TryGetRing(out _));
        _ui.Press(GameActions.FocusDown);
        Assert.True(_ui.World.Ui.Focus.TryGetRing(out var ring));
        Assert.Equal(new Vector2(640f, 360f), ring.Center);
        // 400 pixels to the side misses the 120 wide button, so the ring goes because a finger
        // came down, not because something was clicked.
        _ui.Tap(Centre + new Vector2(400f, 0f));
        Assert.False(_ui.World.Ui.Focus.TryGetRing(out _));
    }

    /// <summary>
    /// The first press only shows the ring on the slider and the second moves it one step of 0.1,
    /// so 0.5 ends at 0.6 or 0.4 and not at 0.7 or 0.3.
    /// </summary>
    [Theory]
    [InlineData(GameActions.FocusRight, 0.6f)]
    [InlineData(GameActions.FocusLeft, 0.4f)]
    public void Left_and_right_move_a_focused_slider(string key, float value)
    {
        var slider = _ui.Add<Slider>("volume", Vector2.Zero, new Vector2(300f, 40f));
        slider.Value = 0.5f;
        _ui.Frame();
        _ui.Press(key);
        _ui.Press(key);
        Assert.Equal(value, slider.Value, 3);
    }

    [Fact]
    public void A_strip_that_keeps_the_side_keys_leaves_them_to_its_screen()
    {
        Build("left -200 0, main 0 0, right 200 0");
        // Without this priority the focus would start on left, the first in the row, and the test
        // could not tell a blocked key from a move.
        _ui.World.Scene.Find("main")!.GetComponent<Button>()!.FocusPriority = 1;
        _ui.Add<Sprite>("strip", new Vector2(0f, 300f), new Vector2(100f, 40f)).KeepsSideKeys = true;
        _ui.Frame();
        _ui.Press(GameActions.FocusRight);
        _ui.Press(GameActions.FocusRight);
        _ui.Press(GameActions.Submit);
        Assert.Equal(["main"], _clicks);
    }

    /// <summary>
    /// Three ways to lose the focus, each after a fresh tap that gives it back: Submit, a tap 200
    /// pixels away from the 60 high field, and switching the field's object off, which takes effect
    /// by the end of the next frame.
    /// </summary>
    [Fact]
    public void A_text_field_lets_the_keys_go_on_enter_and_when_a_press_lands_elsewhere()
    {
        var field = _ui.Add<TextInput>("name", Vector2.Zero, new Vector2(300f, 60f));
        _ui.Tap(Centre);
        Assert.True(field.IsFocused);
        _ui.Press(GameActions.Submit);
        Assert.False(field.IsFocused);
        _ui.Tap(Centre);
        _ui.Tap(Centre + new Vector2(0f, 200f));
        Assert.False(field.IsFocused);
        _ui.Tap(Centre);
        field.GameObject.SetActive(false);
        _ui.Frame();
        Assert.Null(_ui.World.Ui.FocusedInput);
    }

    /// <summary>
    /// Turns "name x y" entries, separated by a comma and a space, into 120 by 60 buttons. A
    /// trailing * gives priority 1 and is cut from the name, so "play*" is found and reported as
    /// "play".
    /// </summary>
    private void Build(string layout)
    {
        foreach (var entry in layout.Split(", "))
        {
            var parts = entry.Split(' ');
            string name = parts[0].TrimEnd('*');
            var button = _ui.Add<Button>(name, new Vector2(float.Parse(parts[1]), float.Parse(parts[2])), new Vector2(120f, 60f));
            button.FocusPriority = parts[0].EndsWith('*') ? 1 : 0;
            // name is declared inside the loop, so each handler captures its own button's name.
            button.Clicked += () => _clicks.Add(name);
        }
    }
}
