/*
 * Checks where the aim marker lands and how large it looks, with the level played up to the hero's
 * active ray. Aiming does that part and keeps the pointer pressed. Each test then adds colliders
 * along the muzzle's forward direction and gives the marker a few frames to settle before
 * measuring it.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.SaveGirl;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.SaveGirl;

public sealed class AimMarkerTests : GameTest
{
    private SaveGirlScene _level = null!;

    private HeadlessHost Aiming()
    {
        var run = Play([SaveGirlFixture.Level("2", s => _level = s, SaveGirlSetup.TwoStops)]);
        run.Tap();
        run.RunUntil(() => _level.Hero.shootMode);
        run.Input.Down(run.Input.Clock, 540, 960);
        run.RunUntil(() => _level.Hero.activateRay);
        return run;
    }

    [Fact]
    public void The_marker_looks_past_the_heros_own_hand_and_lands_on_what_lies_beyond()
    {
        var run = Aiming();
        var muzzle = _level.Hero.spawnPosition;
        var hand = _level.Hero.Transform.GetChild(0).Object.AddChild("Hand");
        // The hand hangs under the hero and lies in the ray 0.3 m out, well before the wall at 6
        // m. A marker stopped by it would sit far short of the 5 m asked for below.
        hand.Transform.Position = muzzle.Position + muzzle.Forward * 0.3f;
        hand.AddComponent(new Rigidbody { IsKinematic = true });
        hand.AddComponent(new SphereCollider { Radius = 0.08f, IsTrigger = true });
        var wall = run.Runtime.Scenes.Active.Create("Wall");
        wall.Transform.Position = muzzle.Position + muzzle.Forward * 6f;
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 0.2f) });
        run.RunFrames(3);

        var marker = _level.Hero.spawnPosition.Object.RequireComponent<saveGirlBulletSpawn>().target;
        Assert.True(marker.ActiveSelf);
        Assert.True(Vector3.Distance(marker.Transform.Position, muzzle.Position) > 5f, $"the marker sits at {marker.Transform.Position}");
    }

    [Fact]
    public void The_marker_keeps_one_size_on_the_screen_near_and_far()
    {
        var run = Aiming();
        var muzzle = _level.Hero.spawnPosition;
        var view = _level.Hero.sniperTargetCamera.RequireComponent<Camera>();
        var wall = run.Runtime.Scenes.Active.Create("Wall");
        wall.AddComponent(new BoxCollider { Size = new Vector3(6, 6, 0.2f) });
        var marker = _level.Hero.spawnPosition.Object.RequireComponent<saveGirlBulletSpawn>().target.RequireComponent<SpriteRenderer>();

        // Returns the part of the view's height that the marker fills: its size over 2 * distance
        // * tan(half the field of view). With a 60 degree view, a marker of size 1 at 10 m fills 1
        // / 11.55, or about 0.087.
        float Share(float distance)
        {
            wall.Transform.Position = muzzle.Position + muzzle.Forward * distance;
            run.RunFrames(3);
            var away = Vector3.Distance(view.Transform.Position, marker.Transform.Position);
            // Dividing by 360 instead of 180 halves the angle while turning it into radians.
            return marker.Size.Y / (2f * away * MathF.Tan(view.FieldOfView * MathF.PI / 360f));
        }

        var near = Share(3f);
        var far = Share(20f);
        // An equal share at 3 m and 20 m means that the marker's world size grows with its
        // distance from the camera.
        Assert.Equal(near, far, 3);
        Assert.InRange(near, 0.04f, 0.12f);
    }
}
