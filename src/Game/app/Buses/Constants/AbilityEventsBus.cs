/*
 * Keeps the ability cast context and event names together, so users share one spelling.
 */
namespace EventBus.Constants;

public static class AbilityEventsBus
{
    public static class Contexts
    {
        public static readonly string AbilityContext = "AbilityContext";
    }

    public static class Events
    {
        public static readonly string AbilityCast = "AbilityCast";
    }
}
