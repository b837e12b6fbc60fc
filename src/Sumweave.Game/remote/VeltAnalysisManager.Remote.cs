/*
 * Runs the launch's remote-configuration fetch and spreads the values over the entries in
 * remote_Data. InitializeFirebase calls FetchFireBase after the dependency check; when the fetch
 * task ends, FetchComplete is posted to the main thread, reads the fetch status and, on success,
 * calls OnRemoteDataFetched before raising OnRemoteConfigInitialized. SetupPluginRemoteData adds
 * the two built-in JSON entries and has to run before the values arrive, because only entries
 * already in the list are written. A written entry then calls its own listeners, which is how the
 * device settings text reaches DeviceSettingsManager.
 */
using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Remote;

// The one remote fetch of a launch and the distribution of its values.
public sealed partial class VeltAnalysisManager
{
    public void FetchFireBase()
    {
        try
        {
            // The task is not awaited, so the catch sees only what is thrown while the fetch is
            // being started; a fetch that fails later shows up in FetchComplete.
            FetchDataAsync();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Fetches with no caching; <see cref="FetchComplete"/> follows on the main thread.</summary>
    public Task FetchDataAsync() =>
        Backend.RemoteConfig.FetchAsync(TimeSpan.Zero).ContinueWith(
            fetch => MainThread.Post(() => FetchComplete(fetch)), TaskContinuationOptions.ExecuteSynchronously);

    public void FetchComplete(Task fetchTask)
    {
        try
        {
            // IsCompleted is also true for a cancelled or faulted task, so it has to be tested
            // last. These lines only log; the switch on the fetch status decides what happens.
            if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
            else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
            else if (fetchTask.IsCompleted) Log.Info("Fetch completed successfully!");
            _ = fetchTask.Exception; // observed: the status below says what went wrong

            var config = Backend.RemoteConfig;
            var info = config.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Success:
                    config.ActivateAsync().ContinueWith(_ => MainThread.Post(() => Log.Info(
                        string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime))),
                        TaskContinuationOptions.ExecuteSynchronously);
                    // The entries are filled before the event is raised, so its listeners already
                    // find the fetched values in them.
                    OnRemoteDataFetched();
                    OnRemoteConfigInitialized.Invoke();
                    break;
                case LastFetchStatus.Failure:
                    Log.Info(AdConstants.Colorize("Firebase Local Json Activated", "Red", true));
                    // The entries keep the values they had, and the event is still raised so that
                    // its listeners can go on with those. A pending fetch raises nothing.
                    OnRemoteConfigInitialized.Invoke();
                    if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                        Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                    else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                        Log.Info("Fetch failed for unknown reason");
                    break;
                case LastFetchStatus.Pending:
                    Log.Info("Latest Fetch call still pending.");
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Writes the active values into every entry whose name holds the key, then hands them to the ad controller.</summary>
    public void OnRemoteDataFetched()
    {
        try
        {
            var values = Backend.RemoteConfig.AllValues;
            foreach (var (key, value) in values)
            {
                // The copy lets a listener add to remote_Data during the loop without breaking the
                // enumeration.
                foreach (var entry in remote_Data.ToArray())
                {
                    // The entry's name must contain the key, not the reverse: key "Device" would
                    // fill entry "Device_Settings", but key "Device_Settings_2" would not. One key
                    // can fill several entries, and when several keys match one entry the last one
                    // stays.
                    if (!entry.name.Contains(key, StringComparison.Ordinal)) continue;
                    switch (entry.type)
                    {
                        // The cast drops the fraction: 2.9 becomes 2.
                        case FirebaseRemoteData.DataType.NUMBER: entry.DefaultValue_Number = (int)value.DoubleValue; break;
                        case FirebaseRemoteData.DataType.STRING: entry.DefaultValue_String = value.StringValue; break;
                        case FirebaseRemoteData.DataType.BOOLEAN: entry.DefaultValue_Boolean = value.BooleanValue; break;
                        case FirebaseRemoteData.DataType.JSON: entry.DefaultValue_Json = value.StringValue; break;
                    }
                    entry.onFetched?.Invoke(entry);
                }
            }
            // The controller gets the whole set as text, including keys that matched no entry.
            if (AdController.instance.IsAlive())
                AdController.instance!.OnFirebaseCompleteFetching(values.ToDictionary(v => v.Key, v => v.Value.StringValue));
            Log.Info(AdConstants.Colorize("Custom Firebase Fetched", "Green", true));
        }
        catch (Exception e)
        {
            // An exception from a conversion or a listener ends the distribution: entries already
            // written keep their new values. It goes no further, so FetchComplete still raises its
            // event.
            Log.Error(e.Message);
            Log.Error(AdConstants.Colorize("Firebase Local Json Activated Reason:" + e.Message, "Red", true));
        }
    }

    public void OnFetchAdsSettings(FirebaseRemoteData data)
    {
        Log.Info(AdConstants.Colorize("Android Ads Settings Fetched Sucessfully Data: " + data.DefaultValue_Json, "Green", true));
        var profiling = GetComponent<DeviceSettingsManager>();
        if (profiling != null) profiling.deviceSettingsJson = data.DefaultValue_Json;
    }

    public void OnFetchLowEndDevicesSettings(FirebaseRemoteData data) =>
        Log.Info(AdConstants.Colorize("Low End Devices Ads Settings Fetched Sucessfully Data: " + data.DefaultValue_Json, "Green", true));

    /// <summary>Builds the "Device_Settings" and "LowEndDevices" entries from the settings copy of the profiling component beside this one.</summary>
    public void SetupPluginRemoteData()
    {
        var settings = GetComponent<DeviceSettingsManager>()?._adsSettings;
        if (settings == null) return;

        // The text written from the local settings is the entry's value until a fetch replaces it.
        remote_adsSettings = Register("Device_Settings", SettingsDocument.WriteRecord(settings.deviceSettings), OnFetchAdsSettings,
            "Json Devices Formatting Failed", "Defaul Device Json Settings {0}");
        remote_LowEndDevices = Register("LowEndDevices", settings.LowEndDevicesJson(), OnFetchLowEndDevicesSettings,
            "Json Low End Formatting Failed", "Defaul Low End Json Settings {0}");
    }

    // An entry with an empty text is made but not registered.
    FirebaseRemoteData Register(string name, string json, Action<FirebaseRemoteData> listener, string emptyError, string registeredFormat)
    {
        var entry = new FirebaseRemoteData { type = FirebaseRemoteData.DataType.JSON, name = name, DefaultValue_Json = json, onFetched = new RemoteEvent() };
        entry.onFetched.AddListener(listener);
        // The caller's field still gets this entry, but a fetch cannot write it or call its
        // listener, since it is not in remote_Data.
        if (json.Length == 0)
        {
            Log.Error(emptyError);
            return entry;
        }
        remote_Data.Add(entry);
        Log.Info(string.Format(registeredFormat, json));
        return entry;
    }
}
