using System.Globalization;

namespace Tarq.Client.ViewController.DialogBoxController;

// The entry's text. Its parameters are stored as numbers and composite ids, and become text keys by the entry's id.
public sealed partial class GameLogEntryController
{
    private const string OWN_SETTLEMENT_NAME = "#OSN";

    /// <summary>An entry that cannot be read shows as it is stored, and the rest of the log still shows.</summary>
    private void ShowText()
    {
        var key = Entry.GetEntryMLLKey();
        try
        {
            var parameters = Entry.GetEntryMLLParams().Select((param, index) => Transform(param, index)).ToList();
            if (!MLL.HasKey(key))
                throw new FormatException($"No text for the log id '{Entry.LogId}'");

            (_EntryMLLText.Key, _EntryMLLText.Params, _EntryMLLText.ParamsAreKeys) = (key, parameters, true);
            _EntryMLLText.Localize();
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException
            or InvalidOperationException or KeyNotFoundException)
        {
            EEStatics.Logger?.Warning("GameLogEntryController - {0} cannot be read: {1}", Entry, failure.Message);
            ShowRawText(key);
        }
    }

    private void ShowRawText(string pKey)
    {
        _EntryMLLText.Label.Plain();
        if (MLL.HasKey(pKey))
            _EntryMLLText.Show(pKey, [.. Entry.GetEntryMLLParams()]);
        else
        {
            (_EntryMLLText.Key, _EntryMLLText.Params) = ("", null);
            _EntryMLLText.Label.Text = Entry.ToString();
        }
    }

    /// <summary>Turns one parameter (0 the amount, 1 to 3 the texts) into the key or text that it stands for.</summary>
    private object? Transform(object pParam, int pIndex) =>
        TransformToKey(pParam is float amount ? AmountText(amount) : pParam as string, pIndex);

    /// <summary>
    /// The amount as the running culture writes a number by default, but never in the exponent form that a float takes
    /// when it is very large or very small.
    /// </summary>
    private static string AmountText(float pAmount)
    {
        var culture = CultureInfo.CurrentCulture;
        var text = pAmount.ToString(culture);
        if (!text.Contains('E', StringComparison.OrdinalIgnoreCase))
            return text;

        return decimal.TryParse(text, NumberStyles.Float, culture, out var plain)
            ? plain.ToString(culture)
            : pAmount.ToString("F0", culture);
    }

    private string? TransformToKey(string? pText, int pIndex)
    {
        if (string.IsNullOrEmpty(pText))
            return pText;
        if (pText == OWN_SETTLEMENT_NAME)
            return Settlement.Name;
        if (pText is "Count" or "SickCount")
            return null;
        if (string.IsNullOrEmpty(Entry.LogId))
            return pText;

        var transformed = (Entry.LogId, pIndex) switch
        {
            ("CmplRnD" or "CmplCstr" or "CmplEnh" or "CmplRpr" or "CmplMnt" or "CmplDsmt", 1) =>
                ViewLib.GetMLLKey(new IdDef(pText), MLLKeyType.Name),
            ("AbrtActn", 1) => ViewLib.GetMLLKey(Number<ActionType>(pText), MLLKeyType.Name),
            ("AbrtActn", 2) => ViewLib.GetMLLKey(new IdDef(pText), MLLKeyType.Name),
            ("BldBrk", 1) =>
                ViewLib.GetBuildingMLLKey(GameDefs.GetBuildingDef(Integer(pText)).TechName, MLLKeyType.Name),
            ("AysNoRes" or "AysRes" or "GftRcvd.M", 2) =>
                ViewLib.GetMLLKey(Number<MaterialType>(pText), MLLKeyType.Name),
            ("AysBns", 2) => ViewLib.GetAnalysisBonusMLLKey(Integer(pText), MLLKeyType.Name),
            ("CmplCss", 2) => $"SettlerType.{Number<SettlerType>(pText)}.Name",
            ("SttDst" or "DieSck" or "GftRcvd.S", 2) => SettlerKey(pText),
            ("GftRcvd.C", 2) => ViewLib.GetMLLKey(Number<ContractType>(pText), MLLKeyType.Name),
            ("NxtPhs", 0) => ((int)Math.Floor((Entry.Timestamp - Settlement.GameTime.FoundationTime).TotalDays))
                .ToString(CultureInfo.InvariantCulture),
            ("NxtPhs", 2) => $"Phase.{Number<SettlementPhase>(pText)}.Name",
            _ => pText,
        };
        return transformed == pText || (pIndex == 0 && Entry.LogId == "NxtPhs") || MLL.HasKey(transformed)
            ? transformed
            : throw new FormatException($"'{pText}' stands for '{transformed}', which has no text");
    }

    /// <summary>One settler or several: a deserter is "Technician", two are "Technicians".</summary>
    private string SettlerKey(string pText)
    {
        var type = Entry.LogId == "GftRcvd.S"
            ? (SettlerType)sbyte.Parse(pText, CultureInfo.InvariantCulture)
            : (SettlerType)byte.Parse(pText, CultureInfo.InvariantCulture);
        Defined(type);
        return Math.Round(Entry.Amount, MidpointRounding.ToEven) == 1
            ? $"SettlerType.{type}.Singular.Name"
            : $"SettlerType.{type}.Name";
    }

    private static int Integer(string pText) => int.Parse(pText, CultureInfo.InvariantCulture);

    private static T Number<T>(string pText) where T : struct, Enum =>
        Defined((T)Enum.ToObject(typeof(T), long.Parse(pText, CultureInfo.InvariantCulture)));

    private static T Defined<T>(T pValue) where T : struct, Enum =>
        Enum.IsDefined(pValue) ? pValue : throw new FormatException($"{typeof(T).Name} has no value {pValue}");
}
