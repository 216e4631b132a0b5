/*
 * Supplies the strings for popup and screen stage events. In each group, Key names the bus and the
 * other four strings are the event keys sent on it. Buses compare keys ordinally, so sender and
 * subscriber should both take them from here.
 */
namespace EventBus.Constants;

/// <summary>The buses on which popups and screens report the four stages of their showing and hiding.</summary>
public static class GuiEventBusConstants
{
    public static class Popups
    {
        public static readonly string Key = "popups";
        public static readonly string Showing = "popup.showing";
        public static readonly string Showed = "popup.showed";
        public static readonly string Hiding = "popup.hiding";
        public static readonly string Hidden = "popup.hidden";
    }

    public static class Screens
    {
        public static readonly string Key = "screens";
        public static readonly string Showing = "screen.showing";
        public static readonly string Showed = "screen.showed";
        public static readonly string Hiding = "screen.hiding";
        public static readonly string Hidden = "screen.hidden";
    }
}
