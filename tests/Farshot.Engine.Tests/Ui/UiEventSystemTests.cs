/*
 * Plays scripted pointer input against small canvases and checks who is hit, which events are sent
 * and what ends up hovered or selected. Each test builds its objects on a UiFixture, calls Start,
 * queues input and lets RunScript play the frames before it asserts. Effects are read from click
 * bindings, from PointerRecorder logs or from the runtime's Ui state. Rectangles are centred on
 * the object's position, so a default 200 by 100 button at 540, 960 covers x 440 to 640 and y 910
 * to 1010.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class UiEventSystemTests
{
    [Fact]
    public void A_click_on_a_button_calls_its_binding_once_and_selects_it()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var play = UiFixture.AddButton(canvas, "Play", 540, 960);
        var clicks = 0;
        play.OnClick(() => clicks++);
        ui.Start();

        // The point is 20 units off the centre both ways, so the hit comes from the button's area
        // and not from an exact position match.
        ui.Input.Click(0.1, 560, 980);
        ui.RunScript();

        Assert.Equal(1, clicks);
        Assert.Same(play.Object, ui.Runtime.Ui.Selected);
        // The release does not move the pointer, so the button is still hovered after the click.
        Assert.True(ui.Runtime.Ui.IsPointerOverUi);
        Assert.Same(play, ui.Runtime.Ui.Hovered);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_later_sibling_is_on_top_and_takes_the_click()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var below = UiFixture.AddButton(canvas, "Below", 500, 900);
        var above = UiFixture.AddButton(canvas, "Above", 550, 950);
        var hits = new List<string>();
        below.OnClick(() => hits.Add("below"));
        above.OnClick(() => hits.Add("above"));
        ui.Start();

        // Below covers x 400 to 600 and y 850 to 950, Above x 450 to 650 and y 900 to 1000. The
        // first click lies in both and goes to Above; the second, at x 420, lies only in Below,
        // which shows that Below can still be clicked.
        ui.Input.Click(0.1, 525, 925).Click(0.3, 420, 860);
        ui.RunScript();

        Assert.Equal(new[] { "above", "below" }, hits);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_scene_order()
    {
        var ui = new UiFixture();
        // The overlay is added first, so by scene order alone the HUD would be on top. Only the
        // sort order of 5 against 0 can make the overlay win.
        var overlay = ui.AddCanvas("Overlay", sortOrder: 5);
        var hud = ui.AddCanvas("Hud", sortOrder: 0);
        var onOverlay = UiFixture.AddButton(overlay, "Close", 540, 960);
        var onHud = UiFixture.AddButton(hud, "Pause", 540, 960);
        var hits = new List<string>();
        onOverlay.OnClick(() => hits.Add("overlay"));
        onHud.OnClick(() => hits.Add("hud"));
        ui.Start();

        ui.Input.Click(0.1, 540, 960);
        ui.RunScript();

        Assert.Equal(new[] { "overlay" }, hits);
    }

    public enum Hiding { ObjectInactive, ParentInactive, ComponentDisabled, CanvasInactive }

    /// <summary>
    /// Four ways to hide the upper button: its own object, its parent, the component alone, or the
    /// whole canvas. In each case the click has to reach the visible button at the same spot on the
    /// canvas below.
    /// </summary>
    [Theory]
    [InlineData(Hiding.ObjectInactive)]
    [InlineData(Hiding.ParentInactive)]
    [InlineData(Hiding.ComponentDisabled)]
    [InlineData(Hiding.CanvasInactive)]
    public void A_hidden_button_on_top_never_takes_the_click(Hiding hiding)
    {
        var ui = new UiFixture();
        var hud = ui.AddCanvas("Hud");
        var overlay = ui.AddCanvas("Overlay", sortOrder: 1);
        var panel = overlay.AddChild("Panel");
        var below = UiFixture.AddButton(hud, "Below", 540, 960);
        var hidden = UiFixture.AddButton(panel, "Hidden", 540, 960);
        var hits = new List<string>();
        below.OnClick(() => hits.Add("below"));
        hidden.OnClick(() => hits.Add("hidden"));
        ui.Start();
        // Hiding happens after Start, so the hit test has to follow the current state and not the
        // one the scene was built with.
        switch (hiding)
        {
            case Hiding.ObjectInactive: hidden.Object.SetActive(false); break;
            case Hiding.ParentInactive: panel.SetActive(false); break;
            case Hiding.ComponentDisabled: hidden.Enabled = false; break;
            case Hiding.CanvasInactive: overlay.SetActive(false); break;
        }

        ui.Input.Click(0.1, 540, 960);
        ui.RunScript();

        Assert.Equal(new[] { "below" }, hits);
        Assert.Same(below.Object, ui.Runtime.Ui.Selected);
    }

    [Fact]
    public void An_element_that_is_not_hit_testable_lets_the_pointer_through()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var button = UiFixture.AddButton(canvas, "Button", 540, 960);
        // The glow is added after the button and covers it completely, so it would take the click
        // if it counted as a hit. HitTestable is left at its default here, while the images meant
        // to be pressed in other tests set it to true.
        canvas.AddChild("Glow", new Vector3(540, 960, 0)).AddComponent(new Image { Size = new Vector2(400, 400) });
        var clicks = 0;
        button.OnClick(() => clicks++);
        ui.Start();

        ui.Input.Click(0.1, 540, 960);
        ui.RunScript();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_nothing_clears_the_selection()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var button = UiFixture.AddButton(canvas, "Button", 540, 960);
        ui.Start();

        ui.Input.Click(0.1, 540, 960);
        ui.RunScript();
        Assert.Same(button.Object, ui.Runtime.Ui.Selected);

        // Only a press is queued, with no release, so the selection must already clear on the way
        // down. The point 100, 100 is well outside the button.
        ui.Input.Down(1.0, 100, 100);
        ui.RunScript();

        Assert.Null(ui.Runtime.Ui.Selected);
        Assert.False(ui.Runtime.Ui.IsPointerOverUi);
        Assert.Null(ui.Runtime.Ui.Hovered);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var a = UiFixture.AddButton(canvas, "A", 300, 960);
        var b = UiFixture.AddButton(canvas, "B", 800, 960);
        var clicks = 0;
        a.OnClick(() => clicks++);
        b.OnClick(() => clicks++);
        ui.Start();

        // A covers x 200 to 400 and B x 700 to 900, and the move passes through the gap between
        // them. A click needs press and release on the same target.
        ui.Input.Down(0.1, 300, 960).Move(0.2, 550, 960).Up(0.3, 800, 960);
        ui.RunScript();

        Assert.Equal(0, clicks);
        // Selection is made by the press, so A stays selected although the release happened over
        // B.
        Assert.Same(a.Object, ui.Runtime.Ui.Selected);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_follows_the_pointer_and_ends_on_release_without_a_click()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var handle = canvas.AddChild("Handle", new Vector3(540, 960, 0));
        handle.AddComponent(new Image { Size = new Vector2(300, 300), HitTestable = true });
        var recorder = handle.AddComponent<PointerRecorder>();
        ui.Start();

        // The moves lie 8, then 20 units from the press point. The first sends nothing and the
        // second starts the drag, so the threshold lies between the two. The steps are 0.1 s
        // apart, about six frames, and frames in which the pointer stands still add no drag
        // events.
        ui.Input.Down(0.1, 540, 960)
            .Move(0.2, 548, 960)
            .Move(0.3, 560, 960)
            .Move(0.4, 600, 990)
            .Up(0.5, 600, 990);
        ui.RunScript();

        var events = recorder.Events.Where(e => e is not ("enter" or "exit")).ToList();
        // The move that crosses the threshold sends both begin-drag and the first drag. The
        // release sends up before end-drag, and no click follows a drag.
        Assert.Equal(new[] { "down", "begin-drag", "drag", "drag", "up", "end-drag" }, events);
        // The index is taken from the unfiltered Events list, since only that one lines up with
        // Data.
        var begin = recorder.Data[recorder.Events.IndexOf("begin-drag")];
        Assert.Equal(new Vector2(540, 960), begin.PressPosition);
        Assert.Equal(new Vector2(560, 960), begin.Position);
        Assert.Same(handle.GetComponent<Image>(), begin.Pressed);
        var lastDrag = recorder.Data[recorder.Events.LastIndexOf("drag")];
        // Delta is the step since the previous move, from 560, 960 to 600, 990, and not the
        // distance from the press point.
        Assert.Equal(new Vector2(40, 30), lastDrag.Delta);
        Assert.True(lastDrag.IsDragging);
    }

    [Fact]
    public void Drags_keep_going_to_the_pressed_element_when_the_pointer_leaves_it()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var handle = canvas.AddChild("Handle", new Vector3(540, 960, 0));
        handle.AddComponent(new Image { Size = new Vector2(100, 100), HitTestable = true });
        var recorder = handle.AddComponent<PointerRecorder>();
        ui.Start();

        // The handle covers x 490 to 590 and y 910 to 1010, so the move leaves it in one jump. It
        // gets its exit first, yet the press still ties drag, up and end-drag to it.
        ui.Input.Down(0.1, 540, 960).Move(0.2, 900, 400).Up(0.3, 900, 400);
        ui.RunScript();

        Assert.Equal(new[] { "enter", "down", "exit", "begin-drag", "drag", "up", "end-drag" }, recorder.Events);
    }

    [Fact]
    public void Moving_a_button_press_a_little_past_the_threshold_still_clicks_when_nothing_drags()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var button = UiFixture.AddButton(canvas, "Button", 540, 960);
        var clicks = 0;
        button.OnClick(() => clicks++);
        ui.Start();

        // The 30 units exceed the distance that starts a drag on a handle with a drag handler, but
        // the pointer is still on the button. With no object taking the drag, the press remains a
        // click.
        ui.Input.Down(0.1, 540, 960).Move(0.2, 570, 960).Up(0.3, 570, 960);
        ui.RunScript();

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, "parent")]
    [InlineData(true, "child")]
    public void Handlers_are_looked_up_on_the_hit_object_first_then_its_ancestors(bool childHasHandler, string expectedReceiver)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var card = canvas.AddChild("Card", new Vector3(540, 960, 0));
        var parentRecorder = card.AddComponent<PointerRecorder>();
        // The icon has no offset, so it sits at the card's centre and is the only element to hit;
        // the card itself has just a recorder.
        var icon = card.AddChild("Icon");
        icon.AddComponent(new Image { HitTestable = true });
        var childRecorder = childHasHandler ? icon.AddComponent<PointerRecorder>() : null;
        ui.Start();

        ui.Input.Click(0.1, 540, 960);
        ui.RunScript();

        var received = expectedReceiver == "parent" ? parentRecorder.Events : childRecorder!.Events;
        Assert.Equal(new[] { "enter", "down", "up", "click" }, received);
        // The search stops at the first object with a handler, so events handled by the child are
        // not passed on to the parent as well.
        if (childRecorder is not null) Assert.Empty(parentRecorder.Events);
    }

    [Fact]
    public void Enter_and_exit_follow_the_topmost_element_under_the_pointer()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        // Below is 400 wide and covers x 300 to 700; Above covers x 600 to 800. At x 680 the
        // pointer is inside both, so Below gets its exit because something is on top of it, not
        // because the pointer left its rectangle.
        var below = UiFixture.AddButton(canvas, "Below", 500, 960, 400);
        var above = UiFixture.AddButton(canvas, "Above", 700, 960);
        var belowRecorder = below.Object.AddComponent<PointerRecorder>();
        var aboveRecorder = above.Object.AddComponent<PointerRecorder>();
        ui.Start();

        ui.Input.Move(0.1, 400, 960);
        ui.RunScript();
        Assert.Same(below, ui.Runtime.Ui.Hovered);

        // The same script is extended after it has run out, with later times, and the fixture
        // carries on from where the first run stopped.
        ui.Input.Move(0.5, 680, 960).Move(0.7, 100, 100);
        ui.RunScript();

        Assert.Equal(new[] { "enter", "exit" }, belowRecorder.Events);
        Assert.Equal(new[] { "enter", "exit" }, aboveRecorder.Events);
        Assert.Null(ui.Runtime.Ui.Hovered);
    }

    [Fact]
    public void A_removed_selected_object_is_no_longer_selected()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var button = UiFixture.AddButton(canvas, "Button", 540, 960);
        ui.Start();
        ui.Input.Click(0.1, 540, 960);
        ui.RunScript();

        ui.Runtime.Remove(button.Object);
        // Six frames give the event system time to notice that the object is gone. The pointer has
        // not moved, so the hover must clear without new input.
        ui.RunSeconds(0.1);

        Assert.Null(ui.Runtime.Ui.Selected);
        Assert.Null(ui.Runtime.Ui.Hovered);
    }

    [Fact]
    public void Dispatching_a_steady_drag_over_a_busy_screen_allocates_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        // Twenty buttons step diagonally from 100, 300 to 860, 1440, so the hit test has many
        // candidates. The handle is added after them and is therefore on top at the press point.
        for (var i = 0; i < 20; i++) UiFixture.AddButton(canvas, $"Button{i}", 100 + i * 40, 300 + i * 60);
        var handle = canvas.AddChild("Handle", new Vector3(540, 960, 0));
        handle.AddComponent(new Image { Size = new Vector2(300, 300), HitTestable = true });
        handle.AddComponent<PointerRecorder>();
        ui.Start();
        // There is no release, so the drag is still under way while the measurement runs.
        ui.Input.Down(0.1, 540, 960).Move(0.2, 600, 960);
        ui.RunScript();
        // Warm-up calls, so that one-time work such as growing lists is done before counting.
        for (var i = 0; i < 10; i++) ui.Runtime.Ui.Dispatch();

        // The pointer stands still during the measured calls. That matters, because
        // PointerRecorder creates an object for each event it gets, and a repeated drag event
        // would show up as an allocation.
        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 100; i++) ui.Runtime.Ui.Dispatch();
        }));
    }
}
