/*
 * Compares each settings reader and writer with the reflection-based JsonSerializer, which
 * supplies the expected result while the test runs. Reader maps a short name to a type, the
 * matching serializer options and a function that loads the text, from a temporary file where the
 * loader wants one. A text that reflection accepts must give an equal object and no warning; one
 * that it rejects must give a log line with the same message. The writers are compared as exact
 * text.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Remote;
using Sumweave.Game.Tests.Puzzle.Levels;

namespace Sumweave.Game.Tests;

/// <summary>
/// The settings readers and writers against the reflection serializer with the options each of them
/// used before they were generated at build time: the same records, the same bytes, the same messages.
/// </summary>
public sealed class GeneratedJsonTests : IDisposable
{
    static readonly JsonSerializerOptions plain = Reflection(new());
    /// <summary>
    /// Only the backend file may hold comments and trailing commas. The same things in a device
    /// text are errors, because its row in Reader uses the plain options.
    /// </summary>
    static readonly JsonSerializerOptions lenient = Reflection(new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise. These options also serve all the
    /// comparisons below, so a difference in a field is seen as well as one in a property.
    /// </summary>
    static readonly JsonSerializerOptions fields = Reflection(new() { IncludeFields = true });

    /// <summary>
    /// xUnit makes a new instance for each case, so every text gets its own logger and folder, and
    /// a warning from one case cannot affect the next.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        host.Dispose();
    }

    static JsonSerializerOptions Reflection(JsonSerializerOptions options)
    {
        // Naming the resolver keeps the expected side on reflection, whatever default the project
        // sets for the serializer.
        options.TypeInfoResolver = new DefaultJsonTypeInfoResolver();
        return options;
    }

    (Type Type, JsonSerializerOptions Before, Func<string, object?> Read) Reader(string name) => name switch
    {
        "backend" => (typeof(BackendSettings), lenient, text => BackendSettings.Load(Folder(BackendSettings.FileName, text))),
        "device" => (typeof(DeviceEmulation), plain, text => DeviceEmulation.Load(Folder(DeviceEmulation.FileName, text))),
        "network" => (typeof(AdNetworkSettings), plain, text => AdNetworkSettings.Load(folder.Write(AdNetworkSettings.FileName, text))),
        "ads" => (typeof(AdSettings), plain, text => AdSettings.Load(folder.Write("settings.json", text))),
        "document" => (typeof(DeviceSettingsJson), fields, SettingsDocument.Parse),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Returns the folder and not the file, because the backend and device loaders add their own
    /// file name. The network and advert loaders take the full path from Write.
    /// </summary>
    string Folder(string file, string text)
    {
        folder.Write(file, text);
        return folder.path;
    }

    /// <summary>
    /// Rows carry no expected result, since reflection decides whether a text is good or bad. A new
    /// row needs only a reader name and a text.
    /// </summary>
    [Theory]
    [InlineData("backend", "{\"fetchOutcome\":\"pending\"}")]
    [InlineData("backend", "{ // by hand\n \"throttleSeconds\": 5, /* short */ \"dependenciesAvailable\": false, }")]
    [InlineData("backend", "{\"FetchOutcome\":\"pending\",\"other\":[1]}")]
    [InlineData("backend", "{\"throttleSeconds\":\"5\"}")]
    [InlineData("backend", "{\"fetchOutcome\":\"pending\"")]
    [InlineData("device", "{\"operatingSystem\":\"Android OS 10 / API-29\",\"systemMemorySize\":1800,\"batteryLevel\":0.5}")]
    [InlineData("device", "{\"systemMemorySize\":1800,}")]
    [InlineData("device", "/* no */ {}")]
    [InlineData("device", "{\"batteryLevel\":\"full\"}")]
    [InlineData("network", "{\"fillRate\":0.5,\"networkName\":\"Elsewhere \\u00e9\"}")]
    [InlineData("network", "{\"fillRate\":true}")]
    [InlineData("ads", "{\"maxSdkKey\":\"key\"}")]
    [InlineData("ads", "{\"appOpenAdUnitIds\":[\"a\",\"b\",\"c\"],\"packageName\":\"p\"}")]
    [InlineData("ads", "{\"maxSdkKey\":1}")]
    [InlineData("document", "{\"platform\":1,\"androidSettings\":[{\"os\":9,\"threshold_BatteryLevel\":5,\"deviceHardware\":{\"threshold_SystemMemory\":1,\"onLowMemorySettings\":{\"limitAds\":true}}}]}")]
    [InlineData("document", "{\"platform\":\"Ios\",\"iosSettings\":[null,{\"os\":null}],\"lowEndDeviceSettings\":{\"banner\":true,\"AdDelay\":4}}")]
    [InlineData("document", "{\"platform\":1.50}")]
    [InlineData("document", "{\"platform\":true}")]
    [InlineData("document", "{\"platform\":\"Android\",\"allDevicesSettings\":{\"banner\":1}}")]
    [InlineData("document", "{\"androidSettings\":{}}")]
    public void ASettingsTextReadsAsTheReflectionReaderReadIt(string reader, string text)
    {
        var (type, before, read) = Reader(reader);
        object? expected;
        try
        {
            expected = JsonSerializer.Deserialize(text, type, before);
        }
        catch (JsonException e)
        {
            // Reflection rejected the text. The reader must not throw, but log a line containing
            // the same exception message; what it returns is not compared.
            read(text);
            Assert.Contains(host.Logger.Lines, l => l.text.Contains(e.Message, StringComparison.Ordinal));
            return;
        }

        // Both objects are written with the same options and compared as text, so the types need
        // no equality of their own, and a mismatch shows the member that differs.
        Assert.Equal(JsonSerializer.Serialize(expected, type, fields), JsonSerializer.Serialize(read(text), type, fields));
        Assert.DoesNotContain(host.Logger.Lines, l => l.level >= Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void TheSettingsRecordsAreWrittenAsTheReflectionWriterWroteThem()
    {
        var settings = BuiltInAdsSettings.DeviceSettings();
        var ads = AdsSettingsTemplate.BuiltIn().Build(null).GetComponent<AdsSettings>()!;

        Assert.Equal(JsonSerializer.Serialize(settings, fields), SettingsDocument.WriteRecord(settings));
        // The expected text is the same as above, so the settings built from the template must
        // match the built-in device settings member for member.
        Assert.Equal(JsonSerializer.Serialize(settings, fields), SettingsDocument.WriteRecord(ads.deviceSettings));
        Assert.Equal(JsonSerializer.Serialize(ads.lowEndDevices, fields), ads.LowEndDevicesJson());
        // Reading the saved document with reflection and writing it again must give the same text.
        // A lost member, another member order or different spacing would break this.
        var document = AdsSettings.SaveJson(settings);
        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize<DeviceSettingsJson>(document, fields), fields), document);
    }
}
