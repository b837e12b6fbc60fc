/*
 * Builds the same four-object tree through a template or a scene and checks that waking is held
 * back until the builder returns. BuildTree logs a line when the tree is complete, and the tests
 * compare its place in the host's log with the wake lines. The recorders also keep the setting
 * they saw in Awake, which shows whether the builder had finished configuring them. Parents that
 * are inactive, or objects the builder switches off, delay waking further.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Core;

/// <summary>Trees built by a template or a scene builder wake only once the whole tree exists.</summary>
public sealed class TreeBuildTests
{
    // root -> child -> grandchild, plus a second child; each recorder's setting is set after AddComponent,
    // as a builder would, so Awake must not have run yet.
    static GameObject BuildTree(Transform? parent)
    {
        var root = parent == null ? new GameObject("root") : new GameObject("root", parent);
        Add(root, 1);
        var child = new GameObject("child", root.transform);
        Add(child, 2);
        Add(new GameObject("grandchild", child.transform), 3);
        Add(new GameObject("second", root.transform), 4);
        // Marks the end of building in the same log as the callbacks, so a wake that came too
        // early would stand before it.
        Log.Info("built");
        return root;
    }

    /// <summary>
    /// The setting is assigned after AddComponent returns; an Awake run inside that call would miss
    /// it.
    /// </summary>
    static void Add(GameObject obj, int setting) => obj.AddComponent<Recorder>().setting = setting;

    static GameObject Build(HeadlessHost host, string how, Transform? parent = null)
    {
        // Instantiate hands the parent on to BuildTree. The scene route ignores the parent
        // argument and always builds at the top level.
        if (how == "template") return GameObject.Instantiate(new TreeTemplate("tree", BuildTree), parent);
        host.RegisterScenes(new SceneDefinition("scene", () => BuildTree(null)));
        host.LoadScene("scene");
        // Single throws unless the scene has exactly one root, so a stray object fails the test
        // here.
        return SceneManager.GetActiveScene().Roots.Single().gameObject;
    }

    [Theory]
    [InlineData("template")]
    [InlineData("scene")]
    public void NothingWakesUntilTheTreeIsBuiltThenParentsWakeBeforeChildren(string how)
    {
        using var host = new HeadlessHost();
        var root = Build(host, how);

        // Keeps the log's order but drops other lines, such as those a host may write for itself.
        var wakes = host.Lines().Where(l => l == "built" || l.EndsWith(".Awake") || l.EndsWith(".OnEnable")).ToList();
        // The order is depth first: the grandchild wakes before the second child, and an object's
        // OnEnable comes before its children's Awake.
        Assert.Equal(["built",
            "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable",
            "grandchild.Awake", "grandchild.OnEnable", "second.Awake", "second.OnEnable"], wakes);
        foreach (var rec in root.GetComponentsInChildren<Recorder>())
            Assert.Equal(rec.setting, rec.settingInAwake);
    }

    [Fact]
    public void ATemplateBuiltUnderAnInactiveParentWakesWhenTheParentIsActivated()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var root = Build(host, "template", holder.transform);

        Assert.Same(holder.transform, root.transform.parent);
        // The tree is finished but the holder is inactive, so the end of building alone wakes
        // nothing.
        Assert.DoesNotContain(host.Lines(), l => l.EndsWith(".Awake"));

        holder.SetActive(true);
        // One Awake for each of the four recorders, run within SetActive as no frame is stepped.
        Assert.Equal(4, host.Lines().Count(l => l.EndsWith(".Awake")));
        Assert.All(root.GetComponentsInChildren<Recorder>(), r => Assert.Equal(r.setting, r.settingInAwake));
    }

    [Fact]
    public void AnObjectSwitchedOffByTheBuilderStaysAsleep()
    {
        using var host = new HeadlessHost();
        var root = GameObject.Instantiate(new TreeTemplate("tree", p =>
        {
            var r = BuildTree(p);
            // Runs after BuildTree but still inside the template's builder, before anything has
            // woken.
            r.transform.Find("child")!.gameObject.SetActive(false);
            return r;
        }));

        Assert.Equal(["Awake", "OnEnable"], host.Steps("root"));
        Assert.Empty(host.Steps("child"));
        // The grandchild's own flag is still on; it sleeps because its parent is off.
        Assert.Empty(host.Steps("grandchild"));

        root.transform.Find("child")!.gameObject.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], host.Steps("grandchild"));
    }
}
