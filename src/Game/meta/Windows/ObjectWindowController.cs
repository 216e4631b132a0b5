namespace MetaPart.Windows;

/// <summary>A window that is its scene object: showing activates the object and hiding deactivates it, both at once.</summary>
public abstract class ObjectWindowController : BaseWindowController
{
    public override async Task Show()
    {
        await base.Show();
        SceneObject.SetActive(true);
    }

    public override async Task Hide()
    {
        await base.Hide();
        SceneObject.SetActive(false);
    }
}
