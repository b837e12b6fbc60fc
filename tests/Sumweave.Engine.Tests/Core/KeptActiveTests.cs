/*
 * Compares activeInHierarchy with an answer worked out from the activeSelf flags up the parent
 * chain. The constructor builds root, child and leaf in a line, with other as a separate root to
 * move things under. xUnit makes a new instance for each case, so a case starts with all four
 * objects active. The changes are delegates taking the test instance, because the static data
 * cannot reach its objects directly.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Tests.Core;

/// <summary>An object keeps whether it is active in the hierarchy until the tree changes; every change that matters moves it.</summary>
public sealed class KeptActiveTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GameObject root = new("root"), other = new("other");
    readonly GameObject child, leaf;

    public KeptActiveTests()
    {
        child = new GameObject("child", root.transform);
        leaf = new GameObject("leaf", child.transform);
    }

    public void Dispose() => host.Dispose();

    // A change after a first one that the objects have already been asked about.
    public static TheoryData<string, Action<KeptActiveTests>, Action<KeptActiveTests>> Changes => new()
    {
        { "its parent switched off", _ => { }, t => t.child.SetActive(false) },
        { "its root switched off", _ => { }, t => t.root.SetActive(false) },
        { "its root switched on again", t => t.root.SetActive(false), t => t.root.SetActive(true) },
        { "itself switched off", _ => { }, t => t.leaf.SetActive(false) },
        { "moved under a switched-off object", t => t.other.SetActive(false), t => t.leaf.transform.SetParent(t.other.transform) },
        { "moved out from under a switched-off one", t => t.child.SetActive(false), t => t.leaf.transform.SetParent(null) },
        { "its parent moved under a switched-off object", t => t.other.SetActive(false), t => t.child.transform.SetParent(t.other.transform) },
    };

    // Worked out afresh, up the parents.
    static bool Truly(GameObject obj)
    {
        // Starts at the object itself, so its own flag counts as well as those of its ancestors.
        for (var t = obj.transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatItKeepsFollowsTheChange(string change, Action<KeptActiveTests> first, Action<KeptActiveTests> make)
    {
        first(this);
        // This read comes between the two changes so that the leaf has an answer to keep; without
        // it a stale value could go unnoticed.
        bool before = leaf.activeInHierarchy;
        make(this);
        // Guards the case itself: a change that left the leaf's true state alone would prove
        // nothing.
        Assert.True(Truly(leaf) != before, $"{change} leaves it as it was");
        Assert.Equal(Truly(leaf), leaf.activeInHierarchy);
        // The child may differ from the leaf: once the leaf leaves a switched-off child, the leaf
        // is active and the child is not.
        Assert.Equal(Truly(child), child.activeInHierarchy);
    }
}
