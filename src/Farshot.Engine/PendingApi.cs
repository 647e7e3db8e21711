using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Physics
{
    public sealed class Rigidbody : Component { public bool IsKinematic { get; set; } public Vector3 Velocity { get; set; } }
}
namespace Farshot.Engine.Animation
{
    public sealed class AnimationController : Component
    {
        public void SetTrigger(string name) => _ = name;
        public void SetLookAtWeight(float a, float b, float c, float d, float e) => _ = a + b + c + d + e;
        public void SetLookAtPosition(Vector3 p) => _ = p;
    }
    public abstract class StateHook { public virtual void OnStateEnter(AnimationController controller) { } }
    public sealed class SimpleAnimation : Component { public void Stop() { } }
}
namespace Farshot.Engine.Rendering
{
    public sealed class ParticleSystem : Behaviour { public void Play() { } }
}
namespace Farshot.Engine.Tweening
{
    public enum Ease { OutQuad, OutElastic }
    public sealed class Tween { public Tween Ease(Ease e) => this; public Tween OnComplete(Action a) => this; }
    public static class PendingTweens
    {
        public static Tween MoveLocalY(this TweenRunner r, Transform t, float y, float d) => new();
        public static Tween Scale(this TweenRunner r, Transform t, Vector3 s, float d) => new();
        public static Tween SliderValue(this TweenRunner r, Slider s, float v, float d) => new();
    }
}
