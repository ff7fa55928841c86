/*
 * Shows a buffed number and, where a details table is wired, the calculation that leads to it.
 * Show stores the buffable and fills the heading; ShowDetails then chains three BuffStep values
 * and prints them as rows, followed by the limits. The helpers that place rows share _rowNumber,
 * so the order of the calls in ShowDetails is the order of the rows in the table. The buffable
 * stays referenced until DestroyBuffable or another Show.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Buffs;

/// <summary>A snapshot of a buffed number, optionally rebuilt step by step from its initial value.</summary>
public class BuffableView : Behaviour
{
    internal string _buffPredicate = "";

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _value;

    [Wired(Optional = true)]
    internal SpriteWidget? _appliedBuffsInfoView;

    /// <summary>Without it no details are shown; with it, every row below is needed.</summary>
    [Wired(Optional = true)]
    internal TableLayout? _detailsTable;
    internal SceneObject _initialValueParent = null!;
    internal LabelWidget _initialValue = null!;
    internal BuffView _additionViewTemplate = null!;
    internal SceneObject _sumValueParent = null!;
    internal LabelWidget _sumValue = null!;
    internal BuffView _multiplyViewTemplate = null!;
    internal SceneObject _totalIntermediateParent = null!;
    internal LabelWidget _totalIntermediateValue = null!;
    internal BuffView _multiplyOrder3ViewTemplate = null!;
    internal SceneObject _totalParent = null!;
    internal LabelWidget _totalValue = null!;
    internal BuffView _limitsView = null!;
    internal SceneObject _totalAfterLimitsParent = null!;
    internal LabelWidget _totalAfterLimitsValue = null!;

    readonly List<BuffView> _shownAdditionViews = [];
    readonly List<BuffView> _shownMultiplyViews = [];
    readonly List<BuffView> _shownMultiplyOrder3Views = [];
    /// <summary>
    /// Null before the first Show and again after DestroyBuffable; ShowDetails then returns without
    /// touching the rows.
    /// </summary>
    BuffableNumber? _buffable;
    /// <summary>
    /// Counts the rows placed in the present pass; Place turns it into the name prefix by which the
    /// table sorts.
    /// </summary>
    int _rowNumber;

    public static string GetSummingText(float initial, float multiply, float result, float addition = 0)
    {
        // The multiplier is a fraction and is printed as a percentage. Initial 100, multiply 0.25,
        // addition 10 and result 135 give "100 + 25% + 10 = 135"; with addition 0 the "+ 10" is
        // left out. The sign of the addition is written separately, hence the absolute value.
        var added = addition == 0 ? "" : $" {(addition > 0 ? '+' : '-')} {MathF.Abs(addition):G7}";
        return $"{initial:G7} {(multiply >= 0 ? "+" : "")} {multiply * 100:f0}%{added} = {result:G7}";
    }

    public static void ShowInitialAndBuffedValue(string initial, string buffed) =>
        PopUpController.Instance.showMessage(
            $"{QuorvaneLocalization.getValue("BASIC_VALUE_TITLE")} {initial}\n{QuorvaneLocalization.getValue("BUFFED_VALUE_TITLE")} {buffed}"
        );

    public void Show(BuffableNumber buffable, string title)
    {
        _buffable = buffable;
        _value?.Text = $"{buffable.LongValue}";
        _appliedBuffsInfoView?.SceneObject.SetActive(buffable.OriginalFloatValue != buffable.OriginalLongValue);
        _title?.Text = title;
        ShowDetails();
    }

    public void ShowDetails()
    {
        if (_detailsTable == null || _buffable is not { } buffable)
            return;
        var applied = buffable.CalcAppliedBuffs();
        // A double carries both kinds of number through the steps: a float original keeps its
        // fraction, and a long one is widened.
        var initial = buffable is BuffableFloat ? (double)buffable.OriginalFloatValue : buffable.OriginalLongValue;
        // The steps must be built in this order, because each takes the After of the previous one
        // as its start.
        var first = BuffStep.Of(buffable, applied, BuffApplyOrder.First, initial);
        var second = BuffStep.Of(buffable, applied, BuffApplyOrder.Second, first.After);
        var third = BuffStep.Of(buffable, applied, BuffApplyOrder.Third, second.After);

        _rowNumber = 0;
        ShowRow(_initialValueParent, "Initial", _initialValue, $"{initial:f0}");
        ShowBuffs(first, _shownAdditionViews, _additionViewTemplate);
        // With no first-order buffs the null text hides the sum row.
        ShowRow(_sumValueParent, "SumValue", _sumValue, first.IsEmpty ? null : $"{first.After:f0}");
        ShowBuffs(second, _shownMultiplyViews, _multiplyViewTemplate);
        // The intermediate result is shown only if third-order buffs follow. Without them the same
        // text of the second step goes to the total row instead.
        ShowRow(
            _totalIntermediateParent,
            "MultiplyValue",
            _totalIntermediateValue,
            third.IsEmpty ? null : SummingText(second)
        );
        ShowBuffs(third, _shownMultiplyOrder3Views, _multiplyOrder3ViewTemplate);
        // The last step that has buffs supplies the total. If neither the second nor the third has
        // them, both texts are null and the row is hidden.
        ShowRow(_totalParent, "MultiplyValue", _totalValue, SummingText(third) ?? SummingText(second));
        ShowLimits(buffable, third.After);
        MainLoopInstance.RepositionAfterSmallDelay(_detailsTable);
    }

    public void SetBuffPredicate(string predicate) => _buffPredicate = predicate;

    public void OnBuffsClick()
    {
        if (!_buffPredicate.IsNullOrEmpty())
            BuffableInfoPopupView.Show(_buffPredicate);
    }

    public void DestroyBuffable()
    {
        // Dropping the reference as well means that a second call destroys nothing.
        _buffable?.Destroy();
        _buffable = null;
    }

    protected override void CreateHook()
    {
        foreach (var template in new[] { _additionViewTemplate, _multiplyViewTemplate, _multiplyOrder3ViewTemplate })
            SceneObjectUtils.setActive(template, false);
    }

    static string? SummingText(BuffStep step) =>
        step.IsEmpty ? null : GetSummingText((float)step.Before, step.Multiplier, (float)step.After, step.Addition);

    void ShowBuffs(BuffStep step, List<BuffView> views, BuffView template)
    {
        AppUtils.AdjustViewsCount(views, _detailsTable!.SceneObject, template, step.Buffs.Count);
        // Rows are placed and renamed on every pass, because a reused row may now stand at another
        // position in the table.
        foreach (var (view, buff) in views.Zip(step.Buffs))
        {
            view.Show(buff.Config, buff.Descriptor);
            Place(view.SceneObject, template.SceneObject.Name, isShown: true);
        }
    }

    void ShowLimits(BuffableNumber buffable, double buffed)
    {
        var limits = BuffsController.GetShownLimitsForBuffable(buffable);
        // Any one of the four bounds is enough to show both the limits row and the total after
        // limits.
        var isLimited =
            limits.HasAbsoluteMaximum
            || limits.HasAbsoluteMinimum
            || limits.HasRelativeMaximum
            || limits.HasRelativeMinimum;
        Place(_limitsView.SceneObject, "limitsView", isLimited);
        if (isLimited)
            _limitsView.Show(limits, new LimitDescriptor());

        // The limit is applied in the number type of the buffable. For anything but a float the
        // cast to long drops the fraction first, so 12.9 enters as 12.
        var limited =
            buffable is BuffableFloat
                ? (double)Buffable.ApplyBuffLimitFloat(buffable.OriginalFloatValue, (float)buffed, limits)
                : Buffable.ApplyBuffLimitLong(buffable.OriginalLongValue, (long)buffed, limits);
        ShowRow(
            _totalAfterLimitsParent,
            "TotalAfterLimits",
            _totalAfterLimitsValue,
            isLimited ? $"{limited:0.##}" : null
        );
    }

    /// <summary>A row without a text is hidden.</summary>
    void ShowRow(SceneObject row, string name, LabelWidget label, string? text)
    {
        label.Text = text;
        Place(row, name, text != null);
    }

    /// <summary>The table orders its rows by name.</summary>
    void Place(SceneObject row, string name, bool isShown)
    {
        row.SetActive(isShown);
        // Only shown rows use up a number, so the prefixes run without gaps; a hidden row keeps
        // its old name.
        if (isShown)
            row.Name = $"{AppUtils.GetItemName(++_rowNumber)} {name}";
    }
}
