using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;

namespace Farshot.Content.Templates.Common;

/// <summary>The two UI building blocks every HUD template uses: an element on a child, and an outlined label.</summary>
public static class UiParts
{
    /// <summary>A child of <paramref name="parent"/> at a local position carrying <paramref name="element"/>.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector3 at, UiElement element)
    {
        var o = parent.AddChild(name, at);
        o.AddComponent(element);
        return o;
    }

    /// <summary>An outlined label that shrinks its text to fit <paramref name="box"/>.</summary>
    public static Text Label(SceneObject parent, string name, Vector3 at, string text, float size, Vector2 box)
    {
        var label = new Text { Value = text, FontSize = size, Size = box, Outline = true, BestFit = true, MaxFontSize = size };
        Element(parent, name, at, label);
        return label;
    }
}
