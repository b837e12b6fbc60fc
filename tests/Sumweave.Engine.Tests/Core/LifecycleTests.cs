/*
 * Pins the order of component callbacks as objects and components are added, switched and moved.
 * Awake, OnEnable and OnDisable come directly from the call that causes them, while Start, Update
 * and LateUpdate wait for host.Step. The recorder's entries are read back by object name, and a
 * mark taken with host.Mark limits the list to what came later.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void AddingToAnActiveObjectWakesAtOnceAndStartsBeforeTheFirstUpdate()
    {
        using var host = new HeadlessHost();
        new GameObject("a").AddComponent<Recorder>();

        Assert.Equal(["Awake", "OnEnable"], host.Steps("a"));

        // Two frames show that Start comes once while Update and LateUpdate repeat.
        host.Step(2);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], host.Steps("a"));
    }

    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    public void AddingToAnInactiveObjectWaitsForItsFirstActivation(string inactive)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var obj = new GameObject("a", parent.transform);
        // The recorder sits on obj in both cases; only the object holding it back differs, itself
        // or its parent.
        var switched = inactive == "self" ? obj : parent;
        switched.SetActive(false);
        obj.AddComponent<Recorder>();
        host.Step(3);

        Assert.Empty(host.Steps("a"));

        switched.SetActive(true);
        // Read before any Step: SetActive itself wakes the component, and only Start waits for the
        // frame.
        Assert.Equal(["Awake", "OnEnable"], host.Steps("a"));
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], host.Steps("a"));
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void SwitchingOffAndOnGivesDisableAndEnableWithoutANewAwakeOrStart(string what)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var obj = new GameObject("a", parent.transform);
        var rec = obj.AddComponent<Recorder>();
        // Lets Start happen before the switching, so a second Start would show up in the later
        // lists.
        host.Step();
        Action<bool> set = what switch
        {
            "object" => on => obj.SetActive(on),
            "parent" => on => parent.SetActive(on),
            _ => on => rec.enabled = on,
        };

        // Leaves out the callbacks of the first frame, so the next list holds just what switching
        // off caused.
        int mark = host.Mark();
        set(false);
        host.Step(2);
        Assert.Equal(["OnDisable"], host.Steps("a", mark));
        // In the object and parent cases rec.enabled is still true, so this property must also
        // take the hierarchy into account.
        Assert.False(rec.isActiveAndEnabled);

        // A new mark drops the OnDisable, leaving the return alone: OnEnable, then updates with no
        // Start between them.
        mark = host.Mark();
        set(true);
        host.Step();
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], host.Steps("a", mark));
    }

    [Fact]
    public void AComponentDisabledBeforeItsFirstFrameStartsOnceItIsEnabled()
    {
        using var host = new HeadlessHost();
        var rec = new GameObject("a").AddComponent<Recorder>();
        // Awake and OnEnable have already run inside AddComponent, but Start has not, so it is
        // still owed.
        rec.enabled = false;
        host.Step(2);

        Assert.Equal(["Awake", "OnEnable", "OnDisable"], host.Steps("a"));

        rec.enabled = true;
        host.Step(2);
        // Start follows the second OnEnable and comes once, although two frames passed while the
        // component was off.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"],
            host.Steps("a"));
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectDisablesAndBackEnables()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>();

        // No frame is run in this test, so both callbacks must come from SetParent itself.
        int mark = host.Mark();
        obj.transform.SetParent(hidden.transform);
        Assert.Equal(["OnDisable"], host.Steps("a", mark));
        Assert.False(obj.activeInHierarchy);

        obj.transform.SetParent(null);
        // The mark is still the one taken before the first move, hence both entries.
        Assert.Equal(["OnDisable", "OnEnable"], host.Steps("a", mark));
    }
}
