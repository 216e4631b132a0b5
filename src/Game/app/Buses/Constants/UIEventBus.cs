/*
 * Holds the context name and event key for interface events, which buses match case-sensitively.
 */
namespace EventBus.Constants;

public static class UIEventBus
{
    public static class Contexts
    {
        public static readonly string UIContext = "UIContext";
    }

    public static class Events
    {
        public static readonly string CharactersPopupViewed = "CharactersPopupViewed";
    }
}
