using Farshot.Engine.Core;
using Farshot.Engine.Ui;

namespace Farshot.Content.Templates.Common;

/// <summary>A win or fail panel as built: its object (hidden), its main button and the others by name.</summary>
public sealed record ResultPanel(SceneObject Object, Button Main, IReadOnlyDictionary<string, Button> Buttons)
{
    /// <summary>The button named <paramref name="name"/> in the panel's layout; throws naming the panel when it has none.</summary>
    public Button Button(string name) =>
        Buttons.TryGetValue(name, out var button) ? button : throw new KeyNotFoundException($"Panel \"{Object.Name}\" has no button \"{name}\".");
}
