/*
 * Checks that starting a scene fails when a behaviour in it has a null reference field not marked
 * Optional, and that the message names scene, object and field. Holder supplies the fields, and
 * the tests choose which one stays unset.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Core;

public class SceneReferenceCheckTests
{
    /// <summary>
    /// The null! quiets the compiler but leaves scope null at run time, so a fresh Holder fails
    /// through scope alone: marks starts as a list, count cannot be null and spare is optional.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public SceneObject scope = null!;
        public List<SceneObject> marks = new();
        public int count;

        [Optional]
        public SceneObject? spare;
    }

    [Fact]
    public void A_scene_with_an_unset_reference_fails_at_build_naming_scene_object_and_field()
    {
        // Built directly because TestRuntime.Start names scenes itself, and the message must carry
        // this name.
        var runtime = new Runtime([new SceneDefinition("1", ctx =>
        {
            var canvas = ctx.Scene.Create("Canvas");
            canvas.AddChild("Panel").AddComponent(new Holder { scope = canvas });
            canvas.AddComponent(new Holder());
        })]);

        var error = Assert.Throws<SceneBuildException>(() => runtime.Start(0));

        Assert.Equal("Scene \"1\", object \"Canvas\": Holder.scope is not set", error.Message);
        Assert.Equal(("1", "Canvas"), (error.SceneName, error.ObjectName));
    }

    [Fact]
    public void A_scene_whose_only_unset_reference_is_optional_loads()
    {
        var seen = new List<Holder>();
        var runtime = TestRuntime.Start(ctx =>
        {
            var root = ctx.Scene.Create("Root");
            var hidden = root.AddChild("Hidden");
            hidden.SetActive(false);
            seen.Add(hidden.AddComponent(new Holder { scope = root }));
        });

        Assert.Null(seen[0].spare);
        Assert.Equal(0, runtime.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void An_unset_reference_on_an_inactive_object_is_caught_too()
    {
        var runtime = new Runtime([new SceneDefinition("duel", ctx =>
        {
            var panel = ctx.Scene.Create("Win Panel");
            panel.SetActive(false);
            // The explicit null replaces the list from the field initializer, leaving marks as the
            // only required field unset.
            panel.AddComponent(new Holder { scope = panel, marks = null! });
        })]);

        var error = Assert.Throws<SceneBuildException>(() => runtime.Start(0));

        Assert.Equal("Scene \"duel\", object \"Win Panel\": Holder.marks is not set", error.Message);
    }
}
