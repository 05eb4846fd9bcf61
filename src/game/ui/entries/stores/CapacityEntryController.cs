/*
 * Shows what one StorageCapacity holds: InitMain takes icon, name and number format from its
 * storage type, and UpdateMain reads the amount again through GetCapacity. Data must be set before
 * InitMain.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>One storage capacity of a building group, as a row of its details.</summary>
public class CapacityEntryController : LabeledValueEntryController
{
    public StorageCapacity? StorageCapacity => Data as StorageCapacity;

    public static CapacityEntryController Create() => EntryKit.DetailRow(new CapacityEntryController());

    public override void InitMain()
    {
        var type = StorageCapacity!.StorageCapacityDef.Type;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(type));
        Label = ViewLib.GetMLLKey(type, MLLKeyType.Name);
        ValueFormatString = ViewLib.GetMLLKey(type, MLLKeyType.StorageValue);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        Value = StorageCapacity!.GetCapacity();
        base.UpdateMain();
    }
}
