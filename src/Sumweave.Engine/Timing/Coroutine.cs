using System.Collections;
using Sumweave.Engine.Core;

namespace Sumweave.Engine.Timing;

/// <summary>A running routine. Yield null (next frame), a wait, another routine or an <see cref="IAwaitable"/>.</summary>
public sealed class Coroutine : IAwaitable
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAtScaled = double.NegativeInfinity;
    internal double resumeAtReal = double.NegativeInfinity;
    /// <summary>Resumes only on a frame after this one (-1: any frame).</summary>
    internal int resumeAfterFrame = -1;
    internal Func<bool>? resumeWhen;
    /// <summary>The condition is a wait-while: it resumes once the condition is false.</summary>
    internal bool resumeWhenFalse;
    internal IAwaitable? awaiting;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool isDone { get; internal set; }
}
