namespace Game.Ui.Cameras;

/// <summary>Among the registered cameras only the newest renders; removing it gives rendering back to the one before.</summary>
public sealed class SingleCameraService : ISingleCameraService
{
    private readonly List<ICameraProvider> _cameras = [];

    public IReadOnlyList<ICameraProvider> Cameras => _cameras;

    /// <summary>The newcomer keeps its own enabled state; the one that was newest stops rendering.</summary>
    public void PutCamera(ICameraProvider provider)
    {
        if (_cameras.Count > 0) _cameras[^1].Camera.Enabled = false;
        _cameras.Add(provider);
    }

    public void RemoveCamera(ICameraProvider provider)
    {
        var wasLast = _cameras.Count > 0 && ReferenceEquals(_cameras[^1], provider);
        _cameras.Remove(provider);
        if (wasLast && _cameras.Count > 0) _cameras[^1].Camera.Enabled = true;
    }
}
