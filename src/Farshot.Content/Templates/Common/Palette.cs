using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>The colours that tell the roles and the UI apart.</summary>
public static class Palette
{
    /// <summary>Skin.</summary>
    public static readonly Color Skin = Color.FromHex("#f1c27d");

    /// <summary>The hero's shirt.</summary>
    public static readonly Color HeroShirt = Color.FromHex("#2e86de");

    /// <summary>The hero's trousers.</summary>
    public static readonly Color HeroTrousers = Color.FromHex("#2c3e50");

    /// <summary>The hero's cap.</summary>
    public static readonly Color HeroCap = Color.FromHex("#1b3a8a");

    /// <summary>An enemy's shirt.</summary>
    public static readonly Color EnemyShirt = Color.FromHex("#c0392b");

    /// <summary>The sniper area's guards.</summary>
    public static readonly Color GuardShirt = Color.FromHex("#8e2a20");

    /// <summary>An enemy's trousers.</summary>
    public static readonly Color EnemyTrousers = Color.FromHex("#3d3d3d");

    /// <summary>An enemy's bandana.</summary>
    public static readonly Color EnemyBandana = Color.FromHex("#1e1e1e");

    /// <summary>Guns.</summary>
    public static readonly Color Gunmetal = Color.FromHex("#2f3640");

    /// <summary>Shoes.</summary>
    public static readonly Color Shoes = Color.FromHex("#4a3222");

    /// <summary>The HUD's warm accent.</summary>
    public static readonly Color Accent = Color.FromHex("#ff9f1c");

    /// <summary>The hero's health bar.</summary>
    public static readonly Color HeroBar = Color.FromHex("#4cd964");

    /// <summary>The enemy's health bar.</summary>
    public static readonly Color EnemyBar = Color.FromHex("#ff3b30");
}
