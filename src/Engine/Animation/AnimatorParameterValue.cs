namespace Engine.Animation;

/// <summary>The live value of one parameter; the field its type uses counts.</summary>
internal struct AnimatorParameterValue
{
    public float Number;
    public int Whole;
    public bool Flag;
}
