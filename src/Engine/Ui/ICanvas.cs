namespace Engine.Ui;

/// <summary>Marks an interface canvas; things under one are drawn by it rather than by the 3-D pass.</summary>
public interface ICanvas
{
}
