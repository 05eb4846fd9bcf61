/*
 * Wraps one OpenGL vertex array with its buffers and draws it once or instanced. The constructor
 * lays out the instance record, AddVertices and SetIndices add data that stays, and the instanced
 * draws upload their list anew before each call. NewBuffer leaves its buffer and the vertex array
 * bound, and Describe relies on that, since an attribute takes its data from the array buffer
 * bound at that moment.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>The buffers of one drawing: fixed vertex data, and one buffer with a record per instance.</summary>
internal sealed unsafe class VertexArray : IDisposable
{
    private readonly GL mGl;
    private readonly uint mHandle;
    private readonly List<uint> mBuffers = [];
    private readonly uint mInstances;
    private uint mIndexCount;

    /// <param name="pFirstLocation">The shader input that takes the first field of an instance.</param>
    /// <param name="pFieldSizes">How many floats each field of an instance has.</param>
    public VertexArray(GL pGl, uint pFirstLocation, params int[] pFieldSizes)
    {
        (mGl, mHandle) = (pGl, pGl.GenVertexArray());
        mInstances = NewBuffer(BufferTargetARB.ArrayBuffer);
        for (var i = 0; i < pFieldSizes.Length; i++)
        {
            var location = pFirstLocation + (uint)i;
            // Fields lie one after another in the record. Sizes 3, 4 and 1 give a stride of 8
            // floats, or 32 bytes, and offsets of 0, 3 and 7 floats, or 0, 12 and 28 bytes.
            Describe(location, pFieldSizes[i], pFieldSizes.Sum(), pFieldSizes[..i].Sum());
            // Moves on once per instance instead of once per vertex.
            mGl.VertexAttribDivisor(location, 1);
        }
    }

    public void AddVertices<T>(uint pLocation, T[] pValues) where T : unmanaged
    {
        NewBuffer(BufferTargetARB.ArrayBuffer);
        mGl.BufferData<T>(BufferTargetARB.ArrayBuffer, pValues, BufferUsageARB.StaticDraw);
        // The component count comes from the element type: a Vector3 has 12 bytes, hence 3 floats.
        // Stride 0 means tightly packed.
        Describe(pLocation, sizeof(T) / sizeof(float), pStride: 0, pOffset: 0);
    }

    public void SetIndices(int[] pIndices)
    {
        // The index buffer binding is part of the vertex array's state, so binding the array later
        // brings the indices back.
        NewBuffer(BufferTargetARB.ElementArrayBuffer);
        mGl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, pIndices, BufferUsageARB.StaticDraw);
        mIndexCount = (uint)pIndices.Length;
    }

    /// <summary>
    /// Needs SetIndices first: until then the index count is 0 and nothing is drawn. The layout of
    /// T must match the field sizes given to the constructor.
    /// </summary>
    public void DrawTriangles<T>(List<T> pInstances) where T : unmanaged
    {
        Load(pInstances);
        mGl.DrawElementsInstanced(
            PrimitiveType.Triangles, mIndexCount, DrawElementsType.UnsignedInt, null, (uint)pInstances.Count);
    }

    /// <summary>Draws four vertices per instance, which the shader places.</summary>
    public void DrawSquares<T>(List<T> pInstances) where T : unmanaged
    {
        Load(pInstances);
        mGl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)pInstances.Count);
    }

    public void DrawSquare()
    {
        mGl.BindVertexArray(mHandle);
        mGl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Dispose()
    {
        mGl.DeleteVertexArray(mHandle);
        // The instance buffer is in this list too, since NewBuffer records it.
        mBuffers.ForEach(mGl.DeleteBuffer);
    }

    private void Load<T>(List<T> pInstances) where T : unmanaged
    {
        mGl.BindVertexArray(mHandle);
        mGl.BindBuffer(BufferTargetARB.ArrayBuffer, mInstances);
        // Hands over the list's own memory without a copy; OpenGL has taken the data when the call
        // returns, so the list may change afterwards.
        mGl.BufferData<T>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(pInstances),
            BufferUsageARB.StreamDraw);
    }

    private uint NewBuffer(BufferTargetARB pTarget)
    {
        mBuffers.Add(mGl.GenBuffer());
        mGl.BindVertexArray(mHandle);
        mGl.BindBuffer(pTarget, mBuffers[^1]);
        return mBuffers[^1];
    }

    private void Describe(uint pLocation, int pFloats, int pStride, int pOffset)
    {
        mGl.EnableVertexAttribArray(pLocation);
        mGl.VertexAttribPointer(
            pLocation, pFloats, VertexAttribPointerType.Float, false, (uint)pStride * sizeof(float),
            (void*)(pOffset * sizeof(float)));
    }
}
