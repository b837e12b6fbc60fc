using System.Text.Json.Serialization;

namespace Sumweave.Desktop.Window;

// Made at build time, as the game's records are: reading the placement at launch needs no reflection.
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
