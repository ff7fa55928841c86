using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>A bound label that leaves web addresses out.</summary>
public class NoLinksLabelObserverBehaviour : LabelObserverBehaviour
{
    public override string cutString(string text) => base.cutString(MailLetterView.RemoveLinks(text));
}
