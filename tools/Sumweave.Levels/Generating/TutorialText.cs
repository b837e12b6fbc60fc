namespace Sumweave.Levels.Generating;

/// <summary>
/// The hand-made tutorial level, written with every generated catalogue: its pointing hand shows the
/// first tile going into the gap of "1 + ? = 3", so its board stays as it is.
/// </summary>
public static class TutorialText
{
    public const string Path = "tutorial.json";

    public const string Json = """
        { "name": "tutorial",
          "rows": [ "1  +  ?2 =  3",
                    ".  .  +  .  .",
                    ".  .  ?4 .  .",
                    ".  .  =  .  .",
                    ".  .  6  .  ." ],
          "tray": [ "2", "4" ],
          "trayCells": 7 }

        """;
}
