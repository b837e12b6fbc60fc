using System.Text.Json.Serialization;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Remote;

namespace Sumweave.Game;

// Made at build time: reading a settings record or storing the board loads no reflection emitter and
// compiles nothing at run time. The settings records are public fields, written in declaration order.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(AdNetworkSettings))]
[JsonSerializable(typeof(BackendSettings))]
[JsonSerializable(typeof(DeviceEmulation))]
[JsonSerializable(typeof(DeviceSettings))]
[JsonSerializable(typeof(DeviceSettingsJson))]
[JsonSerializable(typeof(LowEndDevices))]
[JsonSerializable(typeof(LowEndDevicesRoot))]
[JsonSerializable(typeof(StoredBoard))]
internal sealed partial class GameJson : JsonSerializerContext;
