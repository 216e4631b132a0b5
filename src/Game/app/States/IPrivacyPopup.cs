using R3;

namespace Game.App.States;

/// <summary>What the start-up needs of the privacy popup on its template.</summary>
public interface IPrivacyPopup
{
    /// <summary>Each click of the accept button while the popup is shown.</summary>
    Observable<Unit> OnAcceptClicked { get; }

    Task Show(bool isImmediately);

    Task Hide(bool isImmediately);
}
