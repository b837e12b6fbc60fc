namespace Sumweave.Engine.Storage;

/// <summary>What stands at the preference file's path.</summary>
internal enum PreferenceEntry
{
    Missing,
    File,
    Folder,
    /// <summary>Reports no data: an empty file, or a pipe, socket or device, which must never be opened (a pipe blocks).</summary>
    NoData,
    TooLarge,
}
