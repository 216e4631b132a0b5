using Engine.Ui;

namespace ThirdParty.Vexa.Runtime.UI;

/// <summary>Something that shows its text in a label.</summary>
public interface ITextReference
{
    Label Label { get; }
}
