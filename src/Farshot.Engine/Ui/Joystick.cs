using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>
/// An on-screen joystick over its rectangle: a press shows the base where it went down, the knob follows the finger
/// up to <see cref="Radius"/> from it, and the offset gives two axes in −1..1. A steer of keys or a gamepad stick (see
/// <see cref="JoystickKeys"/>) adds to the finger's axes, so a desktop player can steer with arrows, WASD or a pad.
/// </summary>
public sealed class Joystick : UiElement, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _steer;

    /// <summary>Makes a hit-testable joystick area.</summary>
    public Joystick() => HitTestable = true;

    /// <summary>How far, in logical pixels, the knob may move from the base.</summary>
    public float Radius { get; set; } = 160f;

    /// <summary>Offsets shorter than this fraction of the radius read as centred, so a resting finger stands still.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Colour of the base ring.</summary>
    public Color BaseColor { get; set; } = Color.FromHex("#ffffff55");

    /// <summary>Colour of the knob.</summary>
    public Color KnobColor { get; set; } = Color.FromHex("#ffffffcc");

    /// <summary>True while a press that began on the joystick lasts.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Where the current press went down, in logical pixels.</summary>
    public Vector2 BasePosition { get; private set; }

    /// <summary>Where the knob is drawn: the finger, held within the radius of the base.</summary>
    public Vector2 KnobPosition { get; private set; }

    /// <summary>Right minus left, −1..1.</summary>
    public float Horizontal => Math.Clamp(FingerAxes().X + _steer.X, -1f, 1f);

    /// <summary>Up minus down, −1..1.</summary>
    public float Vertical => Math.Clamp(FingerAxes().Y + _steer.Y, -1f, 1f);

    /// <summary>Sets the part of the axes that keys or a stick give, each kept in −1..1; zero when nothing steers.</summary>
    public void Steer(Vector2 direction) => _steer = Vector2.Clamp(direction, -Vector2.One, Vector2.One);

    /// <summary>Centres the knob and drops the steer.</summary>
    public void Centre()
    {
        IsHeld = false;
        KnobPosition = BasePosition;
        _steer = Vector2.Zero;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        BasePosition = eventData.Position;
        KnobPosition = eventData.Position;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!IsHeld) return;
        var offset = eventData.Position - BasePosition;
        var length = offset.Length();
        KnobPosition = length > Radius ? BasePosition + offset * (Radius / length) : eventData.Position;
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        IsHeld = false;
        KnobPosition = BasePosition;
    }

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active)
    {
        // A joystick hidden mid-press gets no release; it must not keep steering.
        if (!active) Centre();
    }

    private Vector2 FingerAxes()
    {
        if (!IsHeld || Radius <= 0) return Vector2.Zero;
        var axes = (KnobPosition - BasePosition) / Radius;
        return axes.Length() < DeadZone ? Vector2.Zero : axes;
    }
}
