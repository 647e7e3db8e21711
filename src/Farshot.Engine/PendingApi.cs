using System.Numerics;
using Farshot.Engine.Core;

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
