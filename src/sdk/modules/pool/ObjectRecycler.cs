using System.Linq;

namespace CorlaModule.Core;

/// <summary>Reuses copies of one template. A copy is free whenever it is inactive, however that came about.</summary>
public class ObjectRecycler
{
    /// <summary>Makes one copy.</summary>
    public Func<Node>? objectToRecycle;
    public int totalObjectsAtStart;
    public Node? parent;

    List<Node> objectList = [];

    /// <summary>An empty recycler, for an owner that fills the fields and then calls <see cref="Init()"/>.</summary>
    public ObjectRecycler()
    {
    }

    public ObjectRecycler(Func<Node> template, int totalObjectsAtStart) => Init(template, totalObjectsAtStart, null);

    public delegate void ObjectRecuyclerChangedEventHandler(int available, int total);

    public event ObjectRecuyclerChangedEventHandler? onObjectRecyclerChanged;

    /// <summary>Takes a free copy, or makes one, and activates it.</summary>
    public Node nextFree
    {
        get
        {
            Node copy = objectList.Find(IsFree) ?? AddCopy();
            copy.Active = true;
            RaiseChanged();
            return copy;
        }
    }

    public void Init() => Init(parent);

    public void Init(Node? parent) => Init(objectToRecycle, totalObjectsAtStart, parent);

    /// <summary>Starts afresh with that many free copies. Earlier copies are forgotten, not destroyed.</summary>
    public void Init(Func<Node>? template, int totalObjectsAtStart, Node? parent)
    {
        objectList = [];
        objectToRecycle = template;
        this.parent = parent;
        for (int i = 0; i < totalObjectsAtStart; i++)
            AddCopy().Active = false;
    }

    public void freeObject(Node copy)
    {
        copy.Active = false;
        RaiseChanged();
    }

    public void freeAll()
    {
        foreach (Node copy in objectList)
            copy.Active = false;
    }

    static bool IsFree(Node copy) => copy is { Active: false, IsDestroyed: false };

    Node AddCopy()
    {
        Node copy = objectToRecycle?.Invoke() ?? throw new InvalidOperationException("The recycler has no template.");
        copy.SetParent(parent);
        objectList.Add(copy);
        return copy;
    }

    void RaiseChanged() => onObjectRecyclerChanged?.Invoke(objectList.Count(IsFree), objectList.Count);
}
