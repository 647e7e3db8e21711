using System.Numerics;

namespace Farshot.Content.Scenes.SaveGirl;

/// <summary>
/// A cover stop: where along the street the hero takes cover, and where its group stands, relative to the stop. The
/// first enemy stands straight ahead, where a tap from cover fires.
/// </summary>
public sealed record SaveGirlStop(float Z, Vector3[] Enemies);
