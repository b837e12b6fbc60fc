/*
 * Builds one synthetic scene in a headless host, then times single steps of it. Setup deals out
 * components and tweens by index arithmetic over a flat object list, starts the coroutines and
 * checks the tween count. Measured frames all advance that same scene, so its state carries over
 * from call to call. The load does not run down: the tweens loop endlessly and the coroutines have
 * no exit.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;

namespace Sumweave.Bench;

/// <summary>
/// One headless frame (updates, coroutines, tweens) of a busy screen: 500 objects three deep, 300 of them
/// with an updating behaviour, images and texts, 200 endless tweens and a few coroutines.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class EngineFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var objects = new List<GameObject>();
        // 100 roots, each with two children, each child with one grandchild: 500 objects.
        for (int r = 0; r < 100; r++)
        {
            var root = new GameObject($"root{r}");
            root.transform.localPosition = new Vector3(r % 10 - 5, r / 10 - 5, 0);
            objects.Add(root);
            for (int c = 0; c < 2; c++)
            {
                var child = new GameObject($"child{r}.{c}", root.transform);
                child.transform.localPosition = new Vector3(c * 0.3f, 0, 0);
                objects.Add(child);
                objects.Add(new GameObject($"leaf{r}.{c}", child.transform));
            }
        }
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            // Each root adds five entries in the order root, child 0, leaf 0, child 1, leaf 1, so
            // remainders 0 to 2 give 300 behaviours.
            if (i % 5 < 3) obj.AddComponent<Bobber>().speed = i;
            if (i % 3 == 0) obj.AddComponent<Image>();
            else if (i % 10 == 1) obj.AddComponent<Text>().text = i.ToString();
        }
        for (int i = 0; i < 200; i++)
        {
            // Picks the first leaf under a root; the index wraps after 100 tweens, so i = 0 and i
            // = 100 both drive objects[2].
            var t = objects[(i * 5 + 2) % objects.Count].transform;
            var tween = i % 2 == 0
                ? t.TweenLocalMove(t.localPosition + new Vector3(0.5f, 0.25f, 0), 0.4f + i % 7 * 0.1f)
                : t.TweenScale(1.2f, 0.3f + i % 5 * 0.1f);
            tween.Ease(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        // Object 0 has a Bobber since 0 % 5 < 3; Blink toggles its child, not the owner itself.
        var owner = objects[0].GetComponent<Bobber>()!;
        for (int i = 0; i < 3; i++) owner.StartCoroutine(EveryFrame());
        owner.StartCoroutine(Blink(objects[1]));
        owner.StartCoroutine(Countdown());
        host.Step(2);
        if (Tweens.RunningCount != 200) throw new InvalidOperationException($"{Tweens.RunningCount} tweens running, not 200");
    }

    static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    static IEnumerator Blink(GameObject obj)
    {
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
            obj.SetActive(!obj.activeSelf);
        }
    }

    static IEnumerator Countdown()
    {
        // Floats near 1e9 are 64 apart, so subtracting a fraction of a second rounds back to the
        // same value and the condition stays true.
        float left = 1e9f;
        var stillRunning = new WaitUntil(() => left > 0f);
        while (true)
        {
            left -= Time.deltaTime;
            yield return stillRunning;
        }
    }

    [Benchmark]
    public void Frame() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
