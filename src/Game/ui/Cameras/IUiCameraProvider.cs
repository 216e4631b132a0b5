namespace Game.Ui.Cameras;

/// <summary>Marks the provider of the interface camera.</summary>
public interface IUiCameraProvider : ICameraProvider
{
}
