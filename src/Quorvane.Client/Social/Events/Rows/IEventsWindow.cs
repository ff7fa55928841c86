using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>
/// What the events tab asks of the window it sits in: whether the tab is the one shown, which advisors the window's
/// filter lets through, where the counts by advisor go, and the details of an event to open.
/// </summary>
public interface IEventsWindow
{
    bool EventsTabActive { get; }

    bool AdvisorIsChecked(Advisors advisor);

    void SetCountsForAdvisors(int[] counts);

    void OnEventsTabPressed();

    void OnEventDetailsPressed(BaseEventItemData item);
}
