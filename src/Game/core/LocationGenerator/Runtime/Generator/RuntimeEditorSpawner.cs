using Engine.Scenes;
using LocationGenerator.Shared;

namespace LocationGenerator.Runtime.Generator;

/// <summary>Where the designers' host hands its generated parts; it shows nothing by itself.</summary>
public sealed class RuntimeEditorSpawner : Component
{
    public void AddElements(List<GeneratedElementInfo> list)
    {
    }
}
