namespace Farshot.Engine.Tests.Core;

/// <summary>A subclass, to show operations declared on a base class are found by name.</summary>
public sealed class DerivedRecorder : Recorder;
