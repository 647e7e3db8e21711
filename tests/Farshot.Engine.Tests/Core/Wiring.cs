using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

/// <summary>A behaviour holding every kind of reference a template copy has to remap or keep.</summary>
public sealed class Wiring : Recorder
{
    public int Health;
    public string Title = "";
    public SceneObject? Target;
    public Transform? Aim;
    public Recorder? Partner;
    public SceneObject? Outside;
    public List<Transform> Points = new();
    public SceneObject[] Marks = Array.Empty<SceneObject>();
    public List<int> Numbers = new();
    public int[] Scores = Array.Empty<int>();
    public Component? CopiedFrom;

    protected internal override void OnCopied(Component original) => CopiedFrom = original;
}
