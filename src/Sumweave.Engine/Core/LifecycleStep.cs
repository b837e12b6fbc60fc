namespace Sumweave.Engine.Core;

/// <summary>The steps the engine calls on a behaviour.</summary>
internal enum LifecycleStep { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy, Pause, Resume }
