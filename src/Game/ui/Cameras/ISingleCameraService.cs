namespace Game.Ui.Cameras;

/// <summary>Keeps only the newest registered camera rendering.</summary>
public interface ISingleCameraService
{
    void PutCamera(ICameraProvider provider);

    void RemoveCamera(ICameraProvider provider);
}
