using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tweening;

/// <summary>
/// Makes and advances tweens. Each frame they advance in the order they were made, so when several drive one value
/// the newest writes last and wins. A tween whose object is removed stops without calling its completion.
/// </summary>
public sealed class TweenRunner
{
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    private readonly List<Tween> _tweens = new();

    /// <summary>Number of tweens still running (those waiting on their delay included).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive) count++;
            return count;
        }
    }

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform transform, Vector3 to, float duration) =>
        Add(TweenTarget.ForTransform(TweenProperty.Position, transform), to, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="to"/>.</summary>
    public Tween MoveLocal(Transform transform, Vector3 to, float duration) =>
        Add(TweenTarget.ForTransform(TweenProperty.LocalPosition, transform), to, duration);

    /// <summary>Moves the world X coordinate only.</summary>
    public Tween MoveX(Transform transform, float to, float duration) => MoveAxis(TweenProperty.Position, transform, X, to, duration);

    /// <summary>Moves the world Y coordinate only.</summary>
    public Tween MoveY(Transform transform, float to, float duration) => MoveAxis(TweenProperty.Position, transform, Y, to, duration);

    /// <summary>Moves the world Z coordinate only.</summary>
    public Tween MoveZ(Transform transform, float to, float duration) => MoveAxis(TweenProperty.Position, transform, Z, to, duration);

    /// <summary>Moves the local X coordinate only.</summary>
    public Tween MoveLocalX(Transform transform, float to, float duration) => MoveAxis(TweenProperty.LocalPosition, transform, X, to, duration);

    /// <summary>Moves the local Y coordinate only.</summary>
    public Tween MoveLocalY(Transform transform, float to, float duration) => MoveAxis(TweenProperty.LocalPosition, transform, Y, to, duration);

    /// <summary>Moves the local Z coordinate only.</summary>
    public Tween MoveLocalZ(Transform transform, float to, float duration) => MoveAxis(TweenProperty.LocalPosition, transform, Z, to, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public Tween Rotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Turn(mode == RotateMode.Fast ? TweenProperty.Rotation : TweenProperty.EulerAngles, transform, eulerDegrees, duration, mode);

    /// <summary>Turns the rotation relative to the parent to Euler angles in degrees.</summary>
    public Tween RotateLocal(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Turn(mode == RotateMode.Fast ? TweenProperty.LocalRotation : TweenProperty.LocalEulerAngles, transform, eulerDegrees, duration, mode);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        Add(TweenTarget.ForTransform(TweenProperty.LocalScale, transform), to, duration);

    /// <summary>Scales the local scale to the same factor on every axis.</summary>
    public Tween Scale(Transform transform, float uniform, float duration) => Scale(transform, new Vector3(uniform), duration);

    /// <summary>Moves a slider's value to <paramref name="to"/>.</summary>
    public Tween SliderValue(Slider slider, float to, float duration) =>
        Add(new Tween(TweenTarget.ForComponent(TweenProperty.SliderValue, slider), new Vector4(to, 0f, 0f, 0f), duration));

    /// <summary>Fades an image's colour to <paramref name="to"/>.</summary>
    public Tween ImageColor(Image image, Color to, float duration) =>
        Add(TweenTarget.ForComponent(TweenProperty.ImageColor, image), to, duration);

    /// <summary>Fades a text's colour to <paramref name="to"/>.</summary>
    public Tween TextColor(Text text, Color to, float duration) =>
        Add(TweenTarget.ForComponent(TweenProperty.TextColor, text), to, duration);

    /// <summary>Fades a material's base colour; with an <paramref name="owner"/> the tween ends when that object is removed.</summary>
    public Tween MaterialColor(Material material, Color to, float duration, SceneObject? owner = null) =>
        Add(TweenTarget.ForMaterial(material, owner), to, duration);

    /// <summary>Passes a number running from <paramref name="from"/> to <paramref name="to"/> to <paramref name="setter"/>; ends when <paramref name="owner"/> (if any) is removed.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter, SceneObject? owner) =>
        Add(new Tween(TweenTarget.ForSetter(setter, owner), from, to, duration));

    internal void Advance(float gameDelta)
    {
        // Tweens made during this pass (in a completion) start with the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++) _tweens[i].Advance(gameDelta);
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private Tween MoveAxis(TweenProperty property, Transform transform, int axis, float to, float duration)
    {
        var end = Vector4.Zero;
        end[axis] = to;
        return Add(new Tween(TweenTarget.ForTransform(property, transform, axis), end, duration));
    }

    private Tween Turn(TweenProperty property, Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode)
    {
        if (!Enum.IsDefined(mode)) throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown rotate mode.");
        var target = TweenTarget.ForTransform(property, transform);
        return Add(mode == RotateMode.Fast
            ? new Tween(target, Angles.FromEuler(eulerDegrees), duration)
            : new Tween(target, new Vector4(eulerDegrees, 0f), duration));
    }

    private Tween Add(TweenTarget target, Vector3 to, float duration) => Add(new Tween(target, new Vector4(to, 0f), duration));

    private Tween Add(TweenTarget target, Color to, float duration) => Add(new Tween(target, new Vector4(to.R, to.G, to.B, to.A), duration));

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }
}
