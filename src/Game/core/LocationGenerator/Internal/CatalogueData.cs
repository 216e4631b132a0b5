namespace LocationGenerator.Internal;

/// <summary>A biome catalogue as its data file holds it: per entry a room part configuration and one of its views, each by identifier.</summary>
public sealed class CatalogueData
{
    public List<Entry> views = [];

    public sealed class Entry
    {
        /// <summary>The identifier of the room part configuration.</summary>
        public string so = "";

        /// <summary>The key of the view template.</summary>
        public string roomPart = "";
    }
}
