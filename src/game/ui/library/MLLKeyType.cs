namespace Tarq.Client;

/// <summary>Which of a concept's texts is wanted.</summary>
public enum MLLKeyType
{
    Name,
    Label,
    Value,
    StorageValue,
    StorageValueRequired,
    ChangeValue,
    ChangeValueGeneral,
    ChangeValueMinimal,
    ShortageValue,
    Description,
    CompletenessLabel,
    GameLogLabel,
    LaunchSite,
    Dashboard,
    Fragment,
}
