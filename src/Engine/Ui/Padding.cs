namespace Engine.Ui;

/// <summary>Space kept free inside a layout group's rect, in interface units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom);
