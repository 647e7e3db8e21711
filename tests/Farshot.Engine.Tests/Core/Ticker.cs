using Farshot.Engine.Audio;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

/// <summary>A busy behaviour that allocates nothing itself: it counts hooks, keeps a sequence and a delayed call going and plays sounds.</summary>
public sealed class Ticker : Behaviour
{
    private static readonly AudioClip Blip = new("blip", new float[30], 1000);

    public int Frames;
    public int Steps;
    public int Ticks;

    public void Tick()
    {
        Ticks++;
        CallLater(nameof(Tick), 0.05f);
    }

    protected internal override void OnLevelStart()
    {
        StartSequence(Forever());
        CallLater(nameof(Tick), 0.05f);
    }

    protected internal override void OnFrame()
    {
        Frames++;
        if (Frames % 10 == 0) GetComponent<AudioSource>()!.PlayOneShot(Blip);
    }

    protected internal override void OnPhysicsStep() => Steps++;

    private IEnumerator<float> Forever()
    {
        while (true)
        {
            yield return 0;
            yield return 0.03f;
        }
    }
}
