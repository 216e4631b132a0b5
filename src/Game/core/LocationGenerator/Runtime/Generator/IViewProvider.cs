using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>The view keys of each configuration of a catalogue.</summary>
public interface IViewProvider
{
    Dictionary<IRoomPartInfoProvider, List<string>> ViewsData { get; }
}
