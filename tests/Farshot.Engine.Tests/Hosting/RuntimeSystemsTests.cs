/*
 * Checks that the systems behaviours reach through IRuntime are the same objects the host's
 * Runtime holds. Each row of Members pairs two getters that read alike but bind to different
 * types, one to the interface and one to the class, so an interface member wired to another
 * instance is caught. A second test covers looking up a system that was never added.
 */
using Farshot.Engine.Animation;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Hosting;

public class RuntimeSystemsTests
{
    // What a behaviour reaches through its component's runtime, beside what the host holds.
    public static TheoryData<string, Func<IRuntime, object>, Func<Runtime, object>> Members => new()
    {
        { "Log", r => r.Log, r => r.Log },
        { "Settings", r => r.Settings, r => r.Settings },
        { "Preferences", r => r.Preferences, r => r.Preferences },
        { "Browser", r => r.Browser, r => r.Browser },
        { "Data", r => r.Data, r => r.Data },
        { "Input", r => r.Input, r => r.Input },
        { "Audio", r => r.Audio, r => r.Audio },
        { "Physics", r => r.Physics, r => r.Physics },
        { "Animation", r => r.Animation, r => r.Animation },
        { "Navigation", r => r.Navigation, r => r.Navigation },
        { "Ui", r => r.Ui, r => r.Ui },
        { "Tweens", r => r.Tweens, r => r.Tweens },
        { "Reachability", r => r.Reachability, r => r.Reachability },
        { "Downloads", r => r.Downloads, r => r.Downloads },
        { "Video", r => r.Video, r => r.Video },
        { "Ads", r => r.Ads, r => r.Ads },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_system_reached_through_the_runtime_interface_is_the_hosts_own(string name, Func<IRuntime, object> viaInterface, Func<Runtime, object> viaHost)
    {
        // The host runs one empty scene, enough for the systems to exist, and is disposed after
        // each row.
        using var host = new HeadlessHost([new SceneDefinition("empty", _ => { })]);
        // Identity is compared, not equality, because an equal but separate instance would split
        // the state between host and behaviours.
        Assert.True(ReferenceEquals(viaHost(host.Runtime), viaInterface(host.Runtime)), $"Runtime.{name} is not the host's own.");
    }

    [Fact]
    public void A_system_the_run_does_not_have_is_named_in_the_error()
    {
        // The test class serves as a type that no fresh set can hold, and its name must then
        // appear in the message.
        var error = Assert.Throws<InvalidOperationException>(() => new SystemSet().Get<RuntimeSystemsTests>());
        Assert.Contains(nameof(RuntimeSystemsTests), error.Message);
    }
}
