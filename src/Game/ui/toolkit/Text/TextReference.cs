using Engine.Scenes;
using Engine.Ui;

namespace ThirdParty.Vexa.Runtime.UI;

/// <summary>A label behind a text property, with a copy of its text for editing the content.</summary>
public sealed class TextReference : Component, ITextReference
{
    public Label textLabel = null!;
    public string _text = "";

    public Label Label => textLabel;

    public string text
    {
        get => textLabel.Text;
        set => textLabel.Text = value;
    }

    /// <summary>Shows the kept copy in the label.</summary>
    public void TextValueChanged() => textLabel.Text = _text;

    /// <summary>Keeps a copy of the label's text, when there is a label.</summary>
    public void TextReferenceValueChanged()
    {
        if (textLabel is not null) _text = textLabel.Text;
    }

    public void InitializeValue() => TextReferenceValueChanged();
}
