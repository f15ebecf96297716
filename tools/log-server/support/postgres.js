'use strict';
// A throwaway PostgreSQL cluster for tests and the load script: Debian's binaries, a temporary folder, a free loopback port.
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const net = require('node:net');
const { execFileSync } = require('node:child_process');

function binDir() {
  const root = '/usr/lib/postgresql';
  if (!fs.existsSync(root)) return null;
  // Only versions that have initdb count, and they sort as numbers: 15 comes before 9.6, where a
  // text sort would pick 9.6.
  const versions = fs.readdirSync(root).filter((v) => fs.existsSync(path.join(root, v, 'bin', 'initdb'))).sort((a, b) => Number(b) - Number(a));
  return versions.length ? path.join(root, versions[0], 'bin') : null;
}

function freePort() {
  return new Promise((resolve, reject) => {
    const s = net.createServer();
    // Port 0 lets the system choose. The number is read before closing, and handed over only once
    // the socket is closed, so PostgreSQL can bind it.
    s.listen(0, '127.0.0.1', () => { const { port } = s.address(); s.close(() => resolve(port)); });
    s.on('error', reject);
  });
}

async function startPostgres() {
  const bin = binDir();
  if (!bin) return null;
  const dir = fs.mkdtempSync(path.join(os.tmpdir(), 'log-server-pg-'));
  const asRoot = process.getuid && process.getuid() === 0;
  // PostgreSQL refuses to run as root: as root, the cluster belongs to the postgres user.
  const run = (cmd, args) => asRoot ? execFileSync('runuser', ['-u', 'postgres', '--', path.join(bin, cmd), ...args], { stdio: 'pipe' })
    : execFileSync(path.join(bin, cmd), args, { stdio: 'pipe' });
  // mkdtemp makes the folder private to root, so without this the postgres user could not write
  // its data, socket or log there.
  if (asRoot) execFileSync('chown', ['postgres:postgres', dir]);
  const port = await freePort();
  run('initdb', ['-D', path.join(dir, 'data'), '-A', 'trust', '-U', 'postgres']);
  // The socket goes into the temporary folder, and -w waits until the server accepts connections,
  // so the returned URL works at once.
  run('pg_ctl', ['-D', path.join(dir, 'data'), '-o', `-p ${port} -k ${dir} -c listen_addresses=127.0.0.1 -c fsync=off`, '-l', path.join(dir, 'log'), '-w', 'start']);
  return {
    url: `postgres://postgres@127.0.0.1:${port}/postgres`,
    stop() {
      // Immediate mode skips a clean shutdown, which is fine because the data is deleted next,
      // even when pg_ctl fails.
      try { run('pg_ctl', ['-D', path.join(dir, 'data'), '-m', 'immediate', 'stop']); } catch { /* already gone */ }
      fs.rmSync(dir, { recursive: true, force: true });
    },
  };
}

module.exports = { startPostgres, binDir };
