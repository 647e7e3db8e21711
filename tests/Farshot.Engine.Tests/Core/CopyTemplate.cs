using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

/// <summary>The parts of the template tree the copy tests look at: Enemy > Gun > Muzzle, wired to an outside object.</summary>
public sealed record CopyTemplate(SceneObject Root, SceneObject Gun, SceneObject Muzzle, Wiring Wiring, Recorder MuzzleRecorder, SceneObject Outside);
