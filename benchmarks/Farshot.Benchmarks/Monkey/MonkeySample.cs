namespace Farshot.Benchmarks.Monkey;

/// <summary>What a monkey run holds at one moment: the live scene, the physics library's own lists and the managed heap.</summary>
public readonly record struct MonkeySample(
    double GameSeconds,
    long Frames,
    double FramesPerRealSecond,
    string Scene,
    int Objects,
    int Colliders,
    int Rigidbodies,
    int LibraryBodies,
    int LibraryContacts,
    int TriggerPairs,
    double ManagedMiB);
