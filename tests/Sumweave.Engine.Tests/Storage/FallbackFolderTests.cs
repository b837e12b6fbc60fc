/*
 * Stages a folder at the path DataFolder.ResolveFallback would use and checks whether it is
 * accepted: a new one is created private, while an open, linked or foreign one throws an
 * IOException.
 */
using Sumweave.Engine.Storage;
using Sumweave.Engine.Tests.Support;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>The session folder in a shared temporary folder is used only when it is this user's own.</summary>
public sealed class FallbackFolderTests : PrefsFolderTest
{
    string Expected => Path.Combine(_folder, "sumweave-" + Environment.UserName);

    [Fact]
    public void ANewOneIsMadeTheUsersOwn()
    {
        Assert.Equal(Expected, DataFolder.ResolveFallback(_folder));
        // Unix file modes do not exist on Windows, and reading one there throws.
        if (!OperatingSystem.IsWindows()) Assert.Equal(DataFolder.PrivateFolderMode, File.GetUnixFileMode(Expected));
    }

    [LinuxTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("writable by others")]
    [InlineData("a link")]
    public void OneThatOthersCouldHaveMadeIsRefused(string what)
    {
        if (what == "a link")
        {
            Directory.CreateDirectory(Path.Combine(_folder, "elsewhere"));
            // The target is an ordinary folder of this user's, so only the link itself can be the
            // reason for refusal.
            File.CreateSymbolicLink(Expected, Path.Combine(_folder, "elsewhere"));
        }
        else
        {
            Directory.CreateDirectory(Expected);
            // 0x1FF is octal 777, full access for everyone. It is set afterwards because the umask
            // would trim a mode given at creation.
            File.SetUnixFileMode(Expected, (UnixFileMode)0x1FF);
        }

        Assert.ThrowsAny<IOException>(() => DataFolder.ResolveFallback(_folder));
    }

    [RootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OneOfAnotherUserIsRefused()
    {
        // The mode is already right, leaving the owner as the only cause; giving a folder away
        // needs root.
        Directory.CreateDirectory(Expected, DataFolder.PrivateFolderMode);
        UnixStaging.GiveTo(Expected, 65534);

        var error = Assert.ThrowsAny<IOException>(() => DataFolder.ResolveFallback(_folder));
        Assert.Contains("another user", error.Message);
    }
}
