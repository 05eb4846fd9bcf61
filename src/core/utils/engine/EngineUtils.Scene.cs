using System.Collections;

namespace Lib.EngineComponents;

// Nodes, their children, and delays.
public static partial class EngineUtils
{
    /// <summary>The first match on the node or its active descendants whose own node has that name.</summary>
    public static T? GetComponentInChildren<T>(Node pNode, string pName) where T : class => pNode.Find<T>(pName);

    /// <param name="pList">
    /// The controllers made under the parent: it loses those on the children, so that it names no destroyed controller.
    /// What is no component stays in it.
    /// </param>
    public static void DestroyAllChildren(Node? pParent, IList? pList = null)
    {
        if (pParent is null)
            return;

        for (var i = (pList?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (pList?[i] is Component { Node.Parent: var parent } && parent == pParent)
                pList.RemoveAt(i);
        }

        pParent.DestroyChildren();
    }

    public static void SortChildren(Node pParent, Comparison<Node> pComparisonMethod)
    {
        foreach (var child in pParent.Children.Order(Comparer<Node>.Create(pComparisonMethod)).ToList())
            pParent.Add(child);
    }

    /// <summary>Calls the method once after the delay, unless the component is gone by then.</summary>
    public static void DelayedMethod(Component pCallingScript, SimpleCallback pMethod, float pDelaySeconds) =>
        pCallingScript.StartRoutine(DelayedMethod(pMethod, pDelaySeconds));

    public static IEnumerable<Wait> DelayedMethod(SimpleCallback pMethod, float pDelaySeconds)
    {
        yield return Wait.Seconds(pDelaySeconds);
        pMethod();
    }
}
