using R3;

namespace MetaPart.Markers;

public interface IActivityMarkerService
{
    /// <summary>The flag of a marker key, or null when no handler has that key.</summary>
    ReadOnlyReactiveProperty<bool>? GetActivity(string marker);
}
