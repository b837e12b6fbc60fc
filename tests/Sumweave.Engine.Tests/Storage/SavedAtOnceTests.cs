using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;

namespace Sumweave.Engine.Tests.Storage;

/// <summary>A change to the store is on disk when the frame that made it ends: a killed process loses nothing.</summary>
public sealed class SavedAtOnceTests : PrefsFolderTest
{
    [Fact]
    public void AChangeIsOnDiskAtTheEndOfItsFrameAndAFrameOfManyChangesIsOneWrite()
    {
        int writes = 0;
        var disk = new PreferenceDisk { OpenTemp = path => { writes++; return PrivateFiles.CreateNew(path); } };
        var store = new FilePreferenceStore(PrefsPath, _warnings.Add, disk);
        using var host = new HeadlessHost(store);

        host.Step();
        store.SetInt("Hint_Count", 3);
        store.SetInt("IsFirstTimePlay", 1);
        host.Step();

        Assert.Equal(1, writes);
        var onDisk = new FilePreferenceStore(PrefsPath, _warnings.Add);
        Assert.Equal(3, onDisk.GetInt("Hint_Count"));
        Assert.Equal(1, onDisk.GetInt("IsFirstTimePlay"));
        host.Step(10);
        Assert.Equal(1, writes);
    }
}
