namespace Sumweave.Engine.Hosting;

/// <summary>The system clipboard's text, as the host provides it.</summary>
public interface IClipboard
{
    string text { get; set; }
}

/// <summary>No system clipboard: the text is kept in memory, where tests can read it.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string text { get; set; } = "";
}
