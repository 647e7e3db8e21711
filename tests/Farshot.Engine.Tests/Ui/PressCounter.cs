using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Ui;

/// <summary>A behaviour that UI controls bind to, counting what reaches it.</summary>
internal sealed class PressCounter : Behaviour
{
    public int Presses;

    public List<string> Values = new();

    public void Press() => Presses++;

    public void Changed(string value) => Values.Add(value);
}
