using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Game.Choices;
using Farshot.Game.Sniper;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The way out of a level with a run: the phone the call choice slides in, and the jeep it brings across the yard in
/// front of the hero, which seats him and drives off with him.
/// </summary>
public static class JeepExitPhase
{
    /// <summary>How far ahead of the hero the jeep's road crosses the view, metres.</summary>
    public const float RoadAhead = 2.2f;

    /// <summary>How far to either side of the hero the road runs, metres.</summary>
    public const float RoadHalfLength = 40f;

    /// <summary>Degrees the view looks past the hero, so the road the jeep drives off along is in sight.</summary>
    public const float FramingLead = 8f;

    /// <summary>
    /// Wires the phone and the jeep to the panel; <paramref name="pivot"/> is the aiming pivot the view rests under,
    /// which the jeep turns onto the hero standing at <paramref name="hero"/>.
    /// </summary>
    public static Jeep Build(Scene scene, DuelHandles duel, OptionsUI choices, ScopeController scope, Transform pivot, Vector3 hero, string phoneNumber)
    {
        var phone = PhoneTemplate.Build(duel.Ui.Object, phoneNumber);
        choices.cellPhone = phone.Root;

        // The road runs across the view from left to right, so the passenger seat, on the jeep's right, is the side
        // facing the hero and he steps straight in.
        var towardHero = hero - pivot.Position;
        var ahead = Vector3.Normalize(new Vector3(towardHero.X, 0, towardHero.Z));
        var left = new Vector3(-ahead.Z, 0, ahead.X);
        var lane = hero + ahead * RoadAhead;
        Vector3[] road = [lane + left * RoadHalfLength, lane + left * 10f, lane - left * 10f, lane - left * RoadHalfLength];
        // It stops with its seat beside the hero: the seat sits behind the jeep's middle.
        var stopAt = RoadHalfLength - JeepTemplate.Seat.Z;
        var view = new Vector3(0, MathF.Atan2(towardHero.X, towardHero.Z) * 180f / MathF.PI + FramingLead, 0);
        // Seated facing the way the jeep drives.
        var jeep = JeepTemplate.Build(scene, road, stopAt, scope, view, Vector3.Zero);
        phone.Pad.jeep = jeep.Root;
        return jeep;
    }
}
