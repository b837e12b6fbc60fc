using System.Text.Json.Serialization;

namespace Sumweave.Game.Puzzle.Board;

// Made at build time: the first move of a launch stores the board without a pause for reflection.
[JsonSerializable(typeof(StoredBoard))]
internal sealed partial class StoredBoardJson : JsonSerializerContext;
