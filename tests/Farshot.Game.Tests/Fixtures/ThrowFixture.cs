using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Core;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>The duel's hero with the content's throwing knife in his right hand, a target 14 m ahead and a miss point off to the side.</summary>
public static class ThrowFixture
{
    /// <summary>Where a correct throw lands.</summary>
    public static readonly Vector3 Target = new(0.5f, 1.5f, 14f);

    /// <summary>Where a wrong throw ends.</summary>
    public static readonly Vector3 Miss = new(4f, 1f, 8f);

    /// <summary>The arc's height.</summary>
    public const float ArcHeight = 5f;

    /// <summary>A build-list entry holding the duel and the throw.</summary>
    public static SceneDefinition Level(Action<ThrowScene> built) => new("1", ctx =>
    {
        var duel = DuelFixture.Build(ctx.Scene, TestLevel.Duel);
        var hand = duel.Hero.Object.RequireComponent<HumanoidRig>().LowerArmRight;
        built(new ThrowScene(duel, ThrowTemplate.Build(ctx.Scene, hand, hand.Position, Target, Miss, ArcHeight, duel.Views.mainCamera)));
    });
}
