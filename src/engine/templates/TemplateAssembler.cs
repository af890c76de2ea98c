/*
 * Builds a node tree from a NodePlan in three passes. Grow makes the nodes and behaviours and
 * queues each behaviour with its plan, Fill then sets members and checks the required ones, and
 * last the queued OnAssembled hooks run. The queues are not cleared, so an assembler serves one
 * Assemble call.
 */
namespace Corvale.Engine;

/// <summary>Turns a plan into objects. The whole tree is made before any value is set, so references can point anywhere.</summary>
internal sealed class TemplateAssembler(World world)
{
    private readonly List<(Behaviour Behaviour, ObjectPlan Plan)> behaviours = [];
    private readonly List<(IAssembled Target, Node Owner, SourceLine Where)> toFinish = [];

    public Node Assemble(NodePlan plan)
    {
        var root = Node.CreateDetached(world, plan.Name);
        Grow(root, plan);

        foreach (var (behaviour, behaviourPlan) in behaviours)
        {
            Fill(behaviour, behaviourPlan, new References(behaviour.Node));
        }

        // Runs after the last Fill, so a hook sees the values of the whole tree; records come
        // before the object that holds them.
        foreach (var (target, owner, where) in toFinish)
        {
            At(where, () => target.OnAssembled(owner));
        }

        return root;
    }

    /// <summary>
    /// Literals and paths know nothing of files, so their errors gain a source line here.
    /// Exceptions of other types pass through unchanged.
    /// </summary>
    private static void At(SourceLine where, Action step)
    {
        try
        {
            step();
        }
        catch (Exception fault) when (fault is FormatException or ContentException)
        {
            throw new ContentException(where, fault.Message, fault);
        }
    }

    private void Grow(Node node, NodePlan plan)
    {
        foreach (var (name, setting) in plan.Settings)
        {
            At(setting.Where, () => NodeSettings.Apply(node, name, setting.Text));
        }

        foreach (var behaviourPlan in plan.Behaviours)
        {
            var type = world.Catalog.Find(behaviourPlan.Type)
                ?? throw new ContentException(behaviourPlan.Where, $"there is no behaviour <{behaviourPlan.Type}>");
            var behaviour = (Behaviour)Activator.CreateInstance(type)!;
            node.Attach(behaviour);
            behaviours.Add((behaviour, behaviourPlan));
        }

        foreach (var child in plan.Children)
        {
            Grow(node.AddChild(child.Name), child);
        }
    }

    private void Fill(object target, ObjectPlan plan, References references)
    {
        // Activator does not enforce "required", so it is checked by hand. Find returns the same
        // cached Member instances, which lets Remove match them.
        var unset = Member.AllOf(target.GetType()).Where(member => member.IsRequired).ToList();

        foreach (var (name, setting) in plan.Settings)
        {
            var member = Member.Find(target.GetType(), name) ?? throw new ContentException(setting.Where, $"<{plan.Type}> has no \"{name}\"");
            At(setting.Where, () => member.Set(target, references.Read(member.Type, setting.Text)));
            unset.Remove(member);
        }

        // <Track> elements make up the array "Tracks".
        foreach (var records in plan.Records.GroupBy(record => record.Type))
        {
            // Grouping comes first because the array is set once as a whole: two <Track> elements
            // give one "Tracks" array of length 2, in document order.
            if (Member.Find(target.GetType(), records.Key + "s") is not { Type.IsArray: true } member)
            {
                throw new ContentException(records.First().Where, $"<{plan.Type}> cannot hold a <{records.Key}>");
            }

            member.Set(target, References.ArrayOf(member.Type, records.Select(record => MakeRecord(member.Type, record, references))));
            unset.Remove(member);
        }

        if (unset is [var missing, ..])
        {
            throw new ContentException(plan.Where, $"<{plan.Type}> needs a value for \"{missing.Name}\"");
        }

        if (target is IAssembled assembled)
        {
            toFinish.Add((assembled, references.Owner, plan.Where));
        }
    }

    /// <summary>
    /// A record shares its behaviour's references, so paths inside it start from the node that
    /// holds the behaviour.
    /// </summary>
    private object MakeRecord(Type arrayType, ObjectPlan plan, References references)
    {
        var record = Activator.CreateInstance(arrayType.GetElementType()!)!;
        Fill(record, plan, references);
        return record;
    }
}
