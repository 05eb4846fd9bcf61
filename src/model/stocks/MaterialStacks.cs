namespace Tarq.Shared;

/// <summary>Amounts by material: the stocks, a shipment's cargo, or the cost of a building.</summary>
public class MaterialStacks : List<MaterialStack>
{
    /// <summary>Less than this is not worth listing or charging for.</summary>
    private const float SMALLEST_AMOUNT = 1;

    /// <summary>From this many stacks on, a list asked for a stack keeps an index; the stocks always do.</summary>
    private const int INDEXED_FROM = 8;

    public event MaterialStackCallback? StackHasBeenAdded;
    public event MaterialStackCallback? StackHasBeenRemoved;

    /// <summary>Only the settlement's own stocks have this link.</summary>
    public Settlement Settlement { get => field ?? throw BackReference.Unset<Settlement>(this); private set; }

    /// <summary>
    /// For the settlement's own stocks, which every pass asks for each material many times, and for longer lists
    /// such as an exploration's findings, which grow by many look-ups a day: the first stack of each material, as a
    /// walk of the list finds it. The list is changed in many ways that it does not tell of, but each counts as a
    /// change of the list; whenever it has changed since, the index is made anew.
    /// </summary>
    private MaterialStack?[]? mFirstOfType;

    /// <summary>The list's own count of its changes when the index was made; none yet at first.</summary>
    private int mIndexedVersion = -1;

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        (mFirstOfType, mIndexedVersion) = (new MaterialStack?[(int)MaterialType.Max], -1);
    }

    public MaterialStack? GetStack(MaterialType pMaterialType)
    {
        if (mFirstOfType is null && Count >= INDEXED_FROM)
            (mFirstOfType, mIndexedVersion) = (new MaterialStack?[(int)MaterialType.Max], -1);
        if (mFirstOfType is { } index && (int)pMaterialType < index.Length)
            return GetIndex(index)[(int)pMaterialType];

        foreach (var stack in this)
        {
            if (stack.Type == pMaterialType)
                return stack;
        }
        return null;
    }

    private MaterialStack?[] GetIndex(MaterialStack?[] pIndex)
    {
        var version = ListChanges<MaterialStack>.Of(this);
        if (version == mIndexedVersion)
            return pIndex;

        Array.Clear(pIndex);
        foreach (var stack in this)
        {
            if ((int)stack.Type < pIndex.Length)
                pIndex[(int)stack.Type] ??= stack;
        }
        mIndexedVersion = version;
        return pIndex;
    }

    public float GetTotalMaterialAmount() => GetTotalMaterialAmount(StorageType.Undefined);

    public float GetTotalMaterialAmount(MaterialType pMaterialType)
    {
        var total = 0f;
        foreach (var stack in this)
        {
            if (stack.Type == pMaterialType)
                total += stack.Amount;
        }
        return total;
    }

    /// <summary>What <see cref="GetTotalMaterialAmount(MaterialType)"/> gives for every material, by number.</summary>
    public void GetTotalMaterialAmounts(Span<float> rTotals)
    {
        rTotals.Clear();
        foreach (var stack in this)
        {
            if ((int)stack.Type < rTotals.Length)
                rTotals[(int)stack.Type] += stack.Amount;
        }
    }

    /// <summary>The stock of one kind of store, or of all for Undefined.</summary>
    public float GetTotalMaterialAmount(StorageType pStorageType)
    {
        var total = 0f;
        foreach (var stack in this)
        {
            if (pStorageType == StorageType.Undefined || TypeLib.GetStorageType(stack.Type) == pStorageType)
                total += stack.Amount;
        }
        return total;
    }

    public bool HasStacks(StorageType pStorageType) =>
        Exists(stack => TypeLib.GetStorageType(stack.Type) == pStorageType);

    /// <summary>Adds a signed amount, never taking more than there is, and returns what was applied.</summary>
    public float AddMaterial(MaterialType pMaterialType, float pAmount) =>
        AddMaterial(pMaterialType, pAmount, 0, out _);

    /// <summary>A removal that leaves less than the threshold takes the whole stack, unless it is essential.</summary>
    public float AddMaterial(
        MaterialType pMaterialType, float pAmount, float pRemoveStackThreshold, out bool oWasStackRemoved)
    {
        oWasStackRemoved = false;
        if (GetStack(pMaterialType) is not { } stack)
        {
            if (pAmount <= 0)
                return 0;
            AddStack(stack = new MaterialStack(pMaterialType, 0));
        }

        oWasStackRemoved =
            pAmount < 0 && stack.Amount + pAmount < pRemoveStackThreshold && !TypeLib.IsEssential(pMaterialType);
        var applied = oWasStackRemoved ? -stack.Amount : Math.Max(pAmount, -stack.Amount);
        stack.Amount += applied;
        if (oWasStackRemoved)
            RemoveStack(stack);
        return applied;
    }

    public void AddOrMerge(MaterialStack pStack) => AddMaterial(pStack.Type, pStack.Amount);

    public void AddOrMerge(IEnumerable<MaterialStack> pStacks)
    {
        foreach (var stack in pStacks)
            AddOrMerge(stack);
    }

    /// <summary>Lists the stack itself, even beside another of its material.</summary>
    public void AddStack(MaterialStack pStack)
    {
        Add(pStack);
        Sort(MaterialStack.CompareByType);
        StackHasBeenAdded?.Invoke(pStack);
    }

    public void RemoveStack(MaterialStack pStack)
    {
        Remove(pStack);
        StackHasBeenRemoved?.Invoke(pStack);
    }

    /// <summary>Throws material away, and returns whether its stack is gone.</summary>
    public bool DumpMaterial(MaterialType pType, float pDumpAmount)
    {
        TypeLib.Logger.Info("Dump {0} - {1}", pType, pDumpAmount);
        AddMaterial(pType, -pDumpAmount, SMALLEST_AMOUNT, out var wasStackRemoved);
        return wasStackRemoved;
    }

    /// <summary>Lets material out into the atmosphere, and returns whether its stack is gone.</summary>
    public bool VentMaterial(MaterialType pType, float pVentAmount)
    {
        TypeLib.Logger.Info("Vent {0} - {1}", pType, pVentAmount);
        var applied = AddMaterial(pType, -pVentAmount, SMALLEST_AMOUNT, out var wasStackRemoved);
        Settlement.VentedStacks.AddMaterial(pType, -applied);
        return wasStackRemoved;
    }

    /// <summary>A scaled copy, without the stacks that shrink below 1.</summary>
    public MaterialStacks GetModifiedStacks(float pFactor)
    {
        var scaled = new MaterialStacks();
        foreach (var stack in this.Where(stack => stack.Amount * pFactor >= SMALLEST_AMOUNT))
            scaled.AddMaterial(stack.Type, stack.Amount * pFactor);
        return scaled;
    }

    public long CalcChecksum() => SaveHash.Sum(this, stack => stack.CalcChecksum());
}
