namespace Lib.Utils;

/// <summary>Is offered a history copy, and returns true to take it.</summary>
public delegate bool FileInfoCallback(FileInfo pFile);

public delegate void CopyRecursiveCallback(string pCopiedFile, long pLengthCopied);

public delegate void CopyProgressCallback(long pLengthCopied, object? pUserData);

/// <summary>Learns how far the writing is, and returns true to cancel it.</summary>
public delegate bool WriteBytesChunkedCallback(long pBytesWritten, object? pUserData);

public delegate void RecurseCallback(FileSystemInfo pEntry, object? pUserData);
