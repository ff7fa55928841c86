/*
 * Listens to the data the network layer sends, from OnTutorialStart until OnTutorialEnd, and
 * completes when a sent command's code equals CommandInd. The code is compared at each sending, so
 * an edited CommandInd counts from the next command on.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Waits until the client sends a command of a code, whoever made it send.</summary>
public class TutorialWaitForSentCommandStep(TutorialStepSettings settings, int commandInd) : TutorialStep(settings)
{
    public int CommandInd { get; set; } = commandInd;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Waiting for command {0} sent", CommandInd);

    public override bool IsAccessible => true;

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        QVNetwork.OnDataSent += OnCommandSent;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        // Must mirror the subscription, or the step would go on reacting to commands after its
        // tutorial has ended.
        QVNetwork.OnDataSent -= OnCommandSent;
    }

    void OnCommandSent(CommandData sentCommand)
    {
        // Data without a server command is passed over before its code is read.
        if (sentCommand.ContainsServerCommand() && (int)sentCommand.GetServerCommand() == CommandInd)
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        CommandInd = editor.Number("Command id", CommandInd);
    }

    public override TutorialStep Clone() =>
        new TutorialWaitForSentCommandStep(
            new(Name, OnCurrentTipAdvisor: Advisors.ALL, Duration: Duration),
            (int)ServerCommand.LoadBasesData
        );
}
