using Engine.Rendering;

namespace Vexa.Runtime.UI.Layout;

/// <summary>Stores a layout property only when it changes, and says whether it did.</summary>
public static class SetPropertyUtility
{
    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        if (currentValue == newValue) return false;
        currentValue = newValue;
        return true;
    }

    public static bool SetClass<T>(ref T? currentValue, T? newValue) where T : class
    {
        if ((currentValue is null && newValue is null) || (currentValue is not null && currentValue.Equals(newValue))) return false;
        currentValue = newValue;
        return true;
    }
}
