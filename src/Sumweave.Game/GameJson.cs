using System.Text.Json.Serialization;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;
using Sumweave.Game.Puzzle.Board;
using Sumweave.Game.Remote;

namespace Sumweave.Game;

/// <summary>
/// The game's JSON records, their readers and writers made at build time: reading a settings record or
/// storing the board loads no reflection emitter and compiles nothing at run time. The settings records'
/// public fields are written in declaration order.
/// </summary>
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
public sealed partial class GameJson : JsonSerializerContext;
