/*
 * Builds the phone's object tree in code and wires its parts to one another, so callers get a
 * finished but inactive phone. Build makes the case and the unlock pattern, has DialPad make the
 * number pad, then creates the drag knob and the dots, which refer to each other and to the
 * connecting line. Finishing the pattern leads to the dial pad through the object the knob's
 * handler holds. Shape, Element and Label are the small builders beneath both screens, and
 * positions are local to the parent they are given.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// The phone of the choice phase, drawn from rounded shapes and text so it stays crisp at any window size: an
/// unlock pattern of twelve dots in rows of four, then a dial pad with the number to call.
/// </summary>
public static class PhoneTemplate
{
    /// <summary>The phone's local x while it waits off screen; the panel slides it to 0.</summary>
    public const float WaitingX = 1574f;

    /// <summary>Connections the unlock pattern needs.</summary>
    public const int PatternLength = 5;

    /// <summary>Pixels between neighbouring dots.</summary>
    public const float DotSpacing = 160f;

    /// <summary>
    /// With four dots to a row, three rows give the twelve dots; DotAt centres columns only for a
    /// row of four.
    /// </summary>
    private const int Rows = 3;
    private static readonly Color Body = Color.FromHex("#1b1f2a");
    private static readonly Color Screen = Color.FromHex("#24344f");
    private static readonly Color Ink = Color.FromHex("#f5f6fa");
    private static readonly Color Accent = Color.FromHex("#ff9f1c");
    private static readonly Color Green = Color.FromHex("#2ecc71");
    private static readonly Color KeyFace = Color.FromHex("#34486b");

    /// <summary>Adds the phone to <paramref name="canvas"/>, centred on the screen once slid in; <paramref name="number"/> is the number to dial.</summary>
    public static Phone Build(SceneObject canvas, string number)
    {
        // Half of 1080 by 1920, so a child at local x 0 sits in the middle of a portrait canvas of
        // that size.
        var holder = canvas.AddChild("Phone Holder", new Vector3(540, 960, 0));
        // The body is 780 wide, so while waiting its left edge is at 540 + 1574 - 390 = 1724, past
        // a canvas 1080 wide.
        var phone = holder.AddChild("Cell Phone", new Vector3(WaitingX, 0, 0));
        Shape(phone, "Body", Vector2.Zero, new Vector2(780, 1520), 96, Body);
        Shape(phone, "Screen", Vector2.Zero, new Vector2(712, 1400), 64, Screen);
        Shape(phone, "Notch", new Vector2(0, 680), new Vector2(220, 34), 17, Body);
        Label(phone, "Clock", new Vector2(-250, 640), "12:45", 40, new Vector2(160, 50));

        var pattern = phone.AddChild("Pattern");
        Label(pattern, "Title", new Vector2(0, 470), "Draw to unlock", 72, new Vector2(640, 100)).Bold = true;
        // Five connections join six dots. The text is fixed, so it has to change together with
        // PatternLength.
        Label(pattern, "Hint", new Vector2(0, 380), "Join 6 dots", 44, new Vector2(640, 60)).Color = Ink.WithAlpha(0.7f);
        var lineObject = pattern.AddChild("Line");
        lineObject.AddComponent(new UiPolyline { Thickness = 22, Color = Accent.WithAlpha(0.9f), Size = Vector2.One });
        var line = lineObject.AddComponent(new UILineConnector());
        var knobObject = Shape(pattern, "Knob", DotAt(0), new Vector2(130, 130), 65, Accent.WithAlpha(0.55f));
        var knobImage = knobObject.RequireComponent<Image>();
        // The knob is what the player drags, so its image must take part in hit tests.
        knobImage.HitTestable = true;

        // The pad comes before the knob because the knob's handler takes the pad's object when it
        // is created.
        var pad = DialPad(phone, number);
        var knob = knobObject.AddComponent(new ItemDragHandler
        {
            color = Accent,
            lineConnector = line,
            currentSelected = 1,
            totalPins = PatternLength,
            numberPad = pad.Pad.Object,
        });
        // Dots come after the line and the knob, since each one holds both. The grid and this list
        // are filled in the same order, so index i means the same dot in either, and that dot is
        // named i + 1. Only dot 0 starts connected.
        var dots = new List<Dots>();
        for (var i = 0; i < ItemDragHandler.RowLength * Rows; i++)
        {
            var dotObject = Shape(pattern, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), DotAt(i), new Vector2(96, 96), 48, Color.White);
            knob.grid.Add(dotObject);
            dots.Add(dotObject.AddComponent(new Dots { lineConnector = line, dragHandler = knob, isConnected = i == 0 }));
        }
        // The line starts with two points, the knob and the first dot. Both lie at DotAt(0), so it
        // has no length until the knob moves.
        line.transforms = [knobImage, dots[0].Object.RequireComponent<Image>()];
        dots[0].Object.RequireComponent<Image>().Color = Accent;
        // Inactive as well as off screen: showing the phone takes activating it and sliding it in.
        phone.SetActive(false);
        return new Phone(phone, knob, dots, line, pad.Pad, pad.Keys, pad.Back, pad.Call, pad.Close);
    }

    /// <summary>
    /// Columns are 160 apart and rows 160 * 1.25 = 200 apart, going down from y 150. Index 0 lands
    /// at (-240, 150), index 5 at (-80, -50) and index 11 at (240, -250).
    /// </summary>
    private static Vector2 DotAt(int index)
    {
        var column = index % ItemDragHandler.RowLength;
        var row = index / ItemDragHandler.RowLength;
        return new Vector2((column - 1.5f) * DotSpacing, 150 - row * DotSpacing * 1.25f);
    }

    /// <summary>
    /// Builds the pad with its error dialog and calling panel, both hidden, and returns the buttons
    /// along with the component that handles them.
    /// </summary>
    private static (NumberPad Pad, List<Button> Keys, Button Back, Button Call, Button Close) DialPad(SceneObject phone, string number)
    {
        var root = phone.AddChild("Number Pad");
        // Its own screen covers the pattern beneath it.
        Shape(root, "Screen", Vector2.Zero, new Vector2(712, 1400), 64, Screen);
        Shape(root, "Notch", new Vector2(0, 680), new Vector2(220, 34), 17, Body);
        Label(root, "Clock", new Vector2(-250, 640), "12:46", 40, new Vector2(160, 50));
        var callTo = Label(root, "Call To", new Vector2(0, 560), "", 44, new Vector2(640, 60));
        callTo.Color = Ink.WithAlpha(0.7f);
        var fixedNumber = Label(root, "Fixed Number", new Vector2(0, 470), "", 83, new Vector2(640, 100));
        fixedNumber.Bold = true;
        Shape(root, "Entry Box", new Vector2(0, 330), new Vector2(620, 120), 30, Color.Black.WithAlpha(0.3f));
        var entered = Label(root, "Entered", new Vector2(0, 330), "", 76, new Vector2(580, 100));

        var keypad = root.AddChild("Dail Panel");
        var keys = new List<Button>();
        for (var i = 0; i < 12; i++)
        {
            // Integer division picks the row before the multiplication: key 4 is column 1, row 1,
            // at (0, -15), and key 11 ends the grid at (215, -345).
            var at = new Vector3((i % 3 - 1) * 215f, 150 - i / 3 * 165f, 0);
            var key = new Button { Size = new Vector2(190, 140), Color = KeyFace };
            var keyObject = keypad.AddChild("Key", at);
            keyObject.AddComponent(key);
            // Labels start blank, and no digit is tied to a key here.
            Label(keyObject, "Label", Vector2.Zero, "", 72, new Vector2(150, 110)).Bold = true;
            keys.Add(key);
        }
        var call = new Button { Caption = "CALL", Size = new Vector2(360, 130), FontSize = 64, Color = Green };
        Element(root, "Call", new Vector2(-90, -540), call);
        var back = new Button { Caption = "DEL", Size = new Vector2(190, 130), FontSize = 52, Color = KeyFace };
        Element(root, "Back", new Vector2(215, -540), back);

        var error = root.AddChild("Error Dialog");
        // The veil takes every press on the screen, so only the dialog's own button answers while it is up.
        Element(error, "Veil", Vector2.Zero, new Image { Size = new Vector2(712, 1400), CornerRadius = 64, Color = Color.Black.WithAlpha(0.45f), HitTestable = true });
        Shape(error, "Card", Vector2.Zero, new Vector2(620, 420), 48, Color.White);
        var wrong = Label(error, "Message", new Vector2(0, 80), "Wrong number!", 64, new Vector2(540, 90));
        wrong.Color = Color.FromHex("#e74c3c");
        wrong.Bold = true;
        var close = new Button { Caption = "OK", Size = new Vector2(260, 110), FontSize = 56, Color = Accent };
        Element(error, "Close", new Vector2(0, -90), close);
        error.SetActive(false);

        var calling = root.AddChild("Calling Panel");
        Shape(calling, "Screen", Vector2.Zero, new Vector2(712, 1400), 64, Color.FromHex("#16a085"));
        Shape(calling, "Avatar", new Vector2(0, 220), new Vector2(260, 260), 130, Color.White.WithAlpha(0.9f));
        Label(calling, "Who", new Vector2(0, -10), "Chopper", 80, new Vector2(600, 100)).Bold = true;
        Label(calling, "State", new Vector2(0, -110), "Calling...", 56, new Vector2(600, 80));
        Shape(calling, "Hang Up", new Vector2(0, -480), new Vector2(150, 150), 75, Color.FromHex("#e74c3c"));
        calling.SetActive(false);

        // Added once the texts and panels exist, because it holds references to them; cellPhone is
        // the whole phone, not just this pad.
        var pad = root.AddComponent(new NumberPad
        {
            fixedNumberText = fixedNumber,
            callToChaperText = callTo,
            enterText = entered,
            dailPanel = keypad,
            dialogErrorPanel = error,
            callingPanel = calling,
            cellPhone = phone,
            FanciNumber = number,
        });
        // All twelve keys share one handler.
        foreach (var key in keys) key.OnClick(pad.OnNumberButtonPress);
        call.OnClick(pad.OnCallingButtonPress);
        back.OnClick(pad.OnBackButtonPress);
        close.OnClick(pad.oNerrorDialogPanelCloseButton);
        // A second handler on the same button hides the dialog, and with it the veil that blocks
        // the keys.
        close.OnClick(() => error.SetActive(false));
        root.SetActive(false);
        return (pad, keys, back, call, close);
    }

    /// <summary>
    /// A corner radius of half the size turns a square into a circle, as with the dots (96 and 48)
    /// and the knob (130 and 65).
    /// </summary>
    private static SceneObject Shape(SceneObject parent, string name, Vector2 at, Vector2 size, float corner, Color color) =>
        Element(parent, name, at, new Image { Size = size, CornerRadius = corner, Color = color });

    /// <summary>
    /// Returns the new object rather than the element, so callers can attach behaviour to it or
    /// nest children.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 at, UiElement element)
    {
        var o = parent.AddChild(name, new Vector3(at, 0));
        o.AddComponent(element);
        return o;
    }

    /// <summary>
    /// The size is also the best-fit ceiling, so long text may shrink to stay in its box but does
    /// not grow beyond it. Returns the text itself for callers to restyle.
    /// </summary>
    private static Text Label(SceneObject parent, string name, Vector2 at, string text, float size, Vector2 box)
    {
        var label = new Text { Value = text, FontSize = size, Size = box, BestFit = true, MaxFontSize = size, Color = Ink };
        Element(parent, name, at, label);
        return label;
    }
}
