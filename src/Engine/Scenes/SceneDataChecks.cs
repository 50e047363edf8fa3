namespace Ledgecat.Engine.Scenes;

/// <summary>Runs a planned component's <see cref="ISceneDataCheck"/> on a scratch copy, at check time.</summary>
internal static class SceneDataChecks
{
    /// <summary>Throws at the field at fault: where the file wrote it, or the component when it kept its default.</summary>
    public static void Check(ComponentPlan c, SceneValueReader reader)
    {
        if (!typeof(ISceneDataCheck).IsAssignableFrom(c.Type)) return;
        var scratch = (ISceneDataCheck)Activator.CreateInstance(c.Type)!;
        foreach (var f in c.Fields)
        {
            if (!f.Member.Type.IsValueType) continue;
            var value = reader.Read(f.Value, f.Member.Type, f.Site, f.Scope);
            if (f.Member.Type.IsInstanceOfType(value)) f.Member.Set(scratch, value);
        }
        if (scratch.CheckSceneData() is not { } problem) return;
        var written = c.Fields.LastOrDefault(f => f.Member.Name == problem.Field);
        var site = written?.Site ?? c.Owner.Site.WithComponent(c.Type.FullName!).WithField(problem.Field);
        throw site.Error(problem.Problem);
    }
}
