namespace Farshot.Engine.Audio;

/// <summary>A record of one clip that started playing.</summary>
public readonly record struct PlayedSound(string ClipName, double RealTime, bool Loop);
