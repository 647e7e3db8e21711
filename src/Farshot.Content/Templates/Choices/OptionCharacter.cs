using Farshot.Content.Templates.Characters;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Content.Templates.Choices;

/// <summary>A built character of the choice phase: the rig, and the one tagged trigger on its root that bullets meet.</summary>
public sealed record OptionCharacter(Character Character, CapsuleCollider Body)
{
    /// <summary>The root.</summary>
    public SceneObject Root => Character.Root;
}
