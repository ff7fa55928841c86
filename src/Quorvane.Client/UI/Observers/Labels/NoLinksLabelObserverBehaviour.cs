using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Client.UI;

/// <summary>A bound label that leaves web addresses out.</summary>
public class NoLinksLabelObserverBehaviour : LabelObserverBehaviour
{
    public override string cutString(string text) => base.cutString(MailLetterView.RemoveLinks(text));
}
