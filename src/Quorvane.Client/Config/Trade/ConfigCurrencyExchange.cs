using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rates at which currencies are exchanged.</summary>
public class ConfigCurrencyExchange : BaseDataConfigInfo
{
    const float Tolerance = 0.001f;

    public ConfigCurrencyExchange(CommandData data)
    {
        Instance = this;
        exchangeSettings =
        [
            .. data.RecordList("currencyExchange")
                .Select(rate => new ExchangeSetting(
                    Entity.NameToEntityType(rate.GetString("from")),
                    Entity.NameToEntityType(rate.GetString("to")),
                    rate.GetFloat("factor")
                )),
        ];
    }

    static readonly SessionLocal<ConfigCurrencyExchange> InstanceHeld = new();
    public static ConfigCurrencyExchange Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public List<ExchangeSetting> exchangeSettings { get; }

    public static float GCD(float a, float b)
    {
        while (MathF.Abs(b) > Tolerance)
            (a, b) = (b, a % b);
        return a;
    }

    /// <summary>What one unit buys with the current player's buffs; -1 for a pair that is not exchanged.</summary>
    public float GetFactor(EntityType fromType, EntityType toType)
    {
        if (exchangeSettings.Find(rate => rate.fromType == fromType && rate.toType == toType) is not { } setting)
            return -1;
        var buffable = new BuffableFloat(
            setting.factor,
            "USER/CURRENCY_EXCHANGE_FACTOR",
            PlayerModel.Current.Id,
            new PredicatesCollection()
        );
        var factor = buffable.Value;
        buffable.Destroy();
        return factor;
    }

    /// <summary>The factor in whole numbers: <paramref name="a"/> of the source buy <paramref name="b"/> of the target.</summary>
    public void GetRate(EntityType fromType, EntityType toType, out int a, out int b)
    {
        var factor = GetFactor(fromType, toType);
        a = (int)MathF.Round(1 / GCD(1, factor));
        b = (int)MathF.Floor(factor * a);
    }
}
