using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Remote;

namespace Sumweave.Game.Analytics;

/// <summary>
/// Reports how long the application has been running in real time, as a ladder of events: at
/// 2 minutes, then at every multiple of 5 up to <see cref="maxSessionThreshold"/>, each once per run.
/// At most one rung is passed per measurement, so rungs missed in the background follow one by one.
/// </summary>
public sealed class VeltSessionTimeManager : Behaviour
{
    public enum SessionThreshold
    {
        Session_2_Minutes = 0,
        Session_5_Minutes = 1,
        Session_10_Minutes = 2,
        Session_15_Minutes = 3,
        Session_20_Minutes = 4,
        Session_25_Minutes = 5,
        Session_30_Minutes = 6,
        Session_35_Minutes = 7,
        Session_40_Minutes = 8,
        Session_45_Minutes = 9,
        Session_50_Plus = 10,
    }

    public enum SessionTimeMethods
    {
        Coroutine = 0,
        Update = 1,
    }

    public sealed class SessionThresholdProperity
    {
        /// <summary>Minutes of running time at which the rung is reached.</summary>
        public int SessionThreshold;
        public SessionThreshold thresholdsState;
        public bool isDone;
    }

    public SessionTimeMethods sessionTimeMethod = SessionTimeMethods.Coroutine;
    public bool startSession;
    public float sessionTime;
    public float sessionMinutes;
    public float sessionSeconds;
    public int maxSessionThreshold = 50;
    public List<SessionThresholdProperity> sessionThresholds = new();
    public int currentThresholdIndex;

    protected override void Awake()
    {
        setUpThresholds();
        BeginSession();
    }

    void setUpThresholds()
    {
        sessionThresholds.Add(new SessionThresholdProperity { SessionThreshold = 2, thresholdsState = SessionThreshold.Session_2_Minutes });
        int state = 1;
        for (int minutes = 2; minutes <= maxSessionThreshold; minutes++)
            if (minutes % 5 == 0) sessionThresholds.Add(new SessionThresholdProperity { SessionThreshold = minutes, thresholdsState = (SessionThreshold)state++ });
    }

    void BeginSession()
    {
        switch (sessionTimeMethod)
        {
            case SessionTimeMethods.Coroutine: startSession = true; StartCoroutine(AnalyzeSession()); break;
            case SessionTimeMethods.Update: startSession = true; break;
        }
    }

    // One routine for the whole session, waiting on one kept wait: a new routine each second made garbage in every frame that started one.
    IEnumerator AnalyzeSession()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            if (!startSession) yield break;
            CalculateSession();
        }
    }

    protected override void Update()
    {
        if (startSession && sessionTimeMethod == SessionTimeMethods.Update) CalculateSession();
    }

    // The routine's one-second wait is due by itself; only the every-frame method needs every frame.
    protected override double NextWorkDue() =>
        startSession && sessionTimeMethod == SessionTimeMethods.Update ? Time.unscaledTime : double.PositiveInfinity;

    void CalculateSession()
    {
        sessionTime = MathF.Truncate(Time.realtimeSinceStartup);
        sessionMinutes = MathF.Floor(sessionTime / 60f);
        sessionSeconds = MathF.Floor(sessionTime % 60f);
        if (currentThresholdIndex >= sessionThresholds.Count)
        {
            startSession = false;
            return;
        }
        var rung = sessionThresholds[currentThresholdIndex];
        if (sessionMinutes < rung.SessionThreshold) return;
        rung.isDone = true;
        SendAnalytics(rung.thresholdsState.ToString());
        currentThresholdIndex++;
    }

    void SendAnalytics(string eventName)
    {
        if (VeltAnalysisManager.Live is { sendAnalytics: false }) return;
        try { LocalBackend.Current.Analytics.Send(eventName); }
        catch (Exception e) { Log.Error(e.Message); }
    }
}
