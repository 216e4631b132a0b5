/*
 * Changes which companions are in the squad, by character key.
 */
namespace MetaPart.Characters;

public interface ISelectedSummonsServiceWritable
{
    void Select(string key);

    void UnSelect(string key);

    void Toggle(string key);
}
