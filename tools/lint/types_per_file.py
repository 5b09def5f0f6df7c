#!/usr/bin/env python3
"""Lists the C# files whose top-level types are not one type named after the file.

Enums, records, delegates and body-less declarations (a generated JSON reader) may share their
owner's file; a file is listed when no top-level type
carries its name (the part before the first dot: Score.Keys.cs belongs to Score) or when it holds more
than one class, struct or interface. Reads text only; prints nothing when every file keeps the rule.

    tools/lint/types_per_file.py [FOLDER ...]     (default: src)
"""
import os
import re
import sys

DECL = re.compile(r'^\s*(?:\[[^\]]*\]\s*)*(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|file|unsafe|ref)\s+)*'
                  r'(class|struct|interface|enum|record|delegate)\s+(?:struct\s+|class\s+)?([A-Za-z_]\w*)')
DELEGATE = re.compile(r'^\s*(?:public|internal)?\s*delegate\s+[\w<>\[\],? ]+\s+([A-Za-z_]\w*)\s*\(')
SHARING = ('enum', 'record', 'delegate', 'reader')


def code_only(src):
    """The text with comments, strings and characters emptied, its lines kept."""
    out, i, n = [], 0, len(src)
    while i < n:
        if src.startswith('//', i):
            j = src.find('\n', i)
            i = n if j < 0 else j
        elif src.startswith('/*', i):
            j = src.find('*/', i)
            out.append('\n' * src[i:j].count('\n'))
            i = j + 2
        elif src.startswith('"""', i):
            j = src.find('"""', i + 3)
            out.append('""' + '\n' * src[i:j].count('\n'))
            i = j + 3
        elif src[i] == '"' or (src[i] in '@$' and i + 1 < n and src[i + 1] in '"$@'):
            k = i
            while src[k] in '@$':
                k += 1
            verbatim = '@' in src[i:k]
            j = k + 1
            while j < n:
                if src[j] == '\\' and not verbatim:
                    j += 2
                    continue
                if src[j] == '"':
                    if verbatim and src[j + 1:j + 2] == '"':
                        j += 2
                        continue
                    break
                j += 1
            out.append('""')
            i = j + 1
        elif src[i] == "'":
            j = i + 1
            while j < n and src[j] != "'":
                j += 2 if src[j] == '\\' else 1
            out.append("''")
            i = j + 1
        else:
            out.append(src[i])
            i += 1
    return ''.join(out)


def top_level_types(path):
    with open(path, encoding='utf-8-sig') as f:
        code = code_only(f.read())
    base = 1 if re.search(r'^\s*namespace\s+[\w.]+\s*\{', code, re.M) else 0
    depth, found = 0, []
    for line in code.split('\n'):
        if depth == base:
            m = DECL.match(line)
            if m:
                bodiless = line.rstrip().endswith(';') and '{' not in line and m.group(1) == 'class'
                found.append(('reader' if bodiless else m.group(1), m.group(2)))
            elif (m := DELEGATE.match(line)):
                found.append(('delegate', m.group(1)))
        depth += line.count('{') - line.count('}')
    return found


def main(folders):
    for root in folders:
        for folder, dirs, files in os.walk(root):
            dirs[:] = sorted(d for d in dirs if d not in ('bin', 'obj'))
            for name in sorted(files):
                if not name.endswith('.cs'):
                    continue
                path = os.path.join(folder, name)
                types = top_level_types(path)
                if not types:
                    continue  # top-level statements
                owner = name.split('.')[0]
                owners = [t for t in types if t[0] not in SHARING]
                if owner not in [t[1] for t in types] or len(owners) > 1:
                    print(path + ': ' + ', '.join(f'{kind} {t}' for kind, t in types))


if __name__ == '__main__':
    main(sys.argv[1:] or ['src'])
