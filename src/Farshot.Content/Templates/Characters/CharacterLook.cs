using Farshot.Content.Templates.Common;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;

namespace Farshot.Content.Templates.Characters;

/// <summary>The colours and tags that make a rig the hero or an enemy.</summary>
public sealed record CharacterLook(string Name, Color Shirt, Color Trousers, Color Headwear, string HeadTag, string BodyTag)
{
    /// <summary>The hero of a main level.</summary>
    public static CharacterLook Hero { get; } = new("Hero", Palette.HeroShirt, Palette.HeroTrousers, Palette.HeroCap, Tags.PlayerHead, Tags.PlayerBody);

    /// <summary>The duel enemy.</summary>
    public static CharacterLook Enemy { get; } = new("Enemy", Palette.EnemyShirt, Palette.EnemyTrousers, Palette.EnemyBandana, Tags.EnemyHead, Tags.EnemyBody);

    /// <summary>A guard of the sniper area, in the enemy's colours with a darker shirt.</summary>
    public static CharacterLook Guard { get; } = new("Guard", Palette.GuardShirt, Palette.EnemyTrousers, Palette.EnemyBandana, Tags.EnemyHead, Tags.EnemyBody);
}
