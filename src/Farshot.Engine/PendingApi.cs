/*
 * Declares a particle behaviour whose Play returns without doing anything.
 */
using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering
{
    public sealed class ParticleSystem : Behaviour { public void Play() { } }
}
