using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform.Share;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Puzzle;

// The level code: the level in play as a short text, shown in the pause panel, copied by its button
// and carried by the share link, so a friend can play the same board with --code.
public sealed partial class GameManager
{
    public const string CodeCopiedCaption = "Code copied";

    LevelTemplate? codedLevel;
    string? madeCode;

    // Made when first asked for (the pause panel, Copy, Share): packing it loads the compression and
    // hashing libraries, about 6 MiB resident, which a level played without a pause never needs.
    /// <summary>The code of the level in play, or "" when no level was built.</summary>
    public string levelCode => madeCode ??= codedLevel == null ? "" : LevelCode.Of(codedLevel.data);

    /// <summary>The pause panel's code field, or null in a scene without one.</summary>
    public Text? levelCodeTxt;

    /// <summary>The share link: <see cref="GameLink"/> with the level's code as "?code=", when there is a level.</summary>
    public string ShareLinkWithCode => levelCode.Length == 0 ? GameLink : $"{GameLink}?code={levelCode}";

    public void ClickOnCopyCodeBtn()
    {
        if (levelCode.Length == 0) return;
        GameHost.Current.Clipboard.text = levelCode;
        LinkCopiedNote.Show(CodeCopiedCaption);
    }

    // A level built from a template that holds its data has a code.
    void NoteLevelCode(Level level)
    {
        codedLevel = level.prefab as LevelTemplate;
        madeCode = null;
    }

    // The pause panel's field shows the code's ends (the font has no ellipsis glyph, hence the three dots).
    void ShowLevelCode()
    {
        if (levelCodeTxt != null) levelCodeTxt.text = Shortened(levelCode);
    }

    /// <summary>A long code as its start and end, which is enough to tell two codes apart at a glance.</summary>
    public static string Shortened(string code) => code.Length <= 24 ? code : $"{code[..14]}...{code[^8..]}";
}
