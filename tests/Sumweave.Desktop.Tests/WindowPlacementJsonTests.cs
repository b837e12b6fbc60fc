/*
 * Uses the reflection-based JSON serializer as the reference for WindowPlacement's Save and Load.
 * Expected bytes, values and error messages are worked out by the serializer at run time, not
 * written in the tests.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

/// <summary>window.json as the reflection serializer wrote and read it with camel-case names: the same bytes, values and messages.</summary>
public sealed class WindowPlacementJsonTests : IDisposable
{
    /// <summary>
    /// Stands for the format to be kept: changing these options changes what both tests demand.
    /// </summary>
    static readonly JsonSerializerOptions before = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    readonly string folder = Directory.CreateTempSubdirectory("sumweave-placement-").FullName;
    readonly List<string> warnings = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PathOf => Path.Combine(folder, WindowPlacement.FileName);

    [Fact]
    public void ASavedPlacementHoldsTheBytesTheReflectionWriterWrote()
    {
        // The negative x makes sure a sign is written the same way too.
        var placement = new WindowPlacement(-40, 30, 600, 900);
        placement.Save(PathOf, warnings.Add);
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(placement, before), File.ReadAllBytes(PathOf));
    }

    [Theory]
    [InlineData("{\"x\":1,\"y\":2,\"width\":600,\"height\":900,\"other\":true}")]
    [InlineData("{\"width\":600,\"height\":900}")]
    [InlineData("{\"X\":5,\"y\":2,\"width\":600,\"height\":900}")]
    [InlineData("{ \"x\": \"left\", \"y\": 2, \"width\": 600, \"height\": 900 }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 600")]
    [InlineData("[1, 2]")]
    public void AFileReadsAsTheReflectionReaderReadIt(string text)
    {
        File.WriteAllText(PathOf, text);
        var loaded = WindowPlacement.Load(PathOf, warnings.Add);
        try
        {
            // The reference reader runs inside the assertion. If it rejects the text, the catch
            // below requires Load to have given exactly one warning holding the same message; a
            // plain mismatch is no JsonException and still fails the test.
            Assert.Equal(JsonSerializer.Deserialize<WindowPlacement>(text, before), loaded);
        }
        catch (JsonException e)
        {
            Assert.Contains(e.Message, Assert.Single(warnings));
        }
    }
}
